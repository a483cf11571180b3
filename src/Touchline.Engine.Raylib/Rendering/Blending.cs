using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Touchline.Engine.Raylib;

/// <summary>
/// Blending for the virtual screen. Ordinary alpha blending would also multiply the screen's
/// own opacity down wherever something translucent is drawn, and the window (and the
/// screenshot) would then show holes there; this keeps the colours' blend and adds opacity up.
/// </summary>
internal static class Blending
{
    private const int One = 1;
    private const int SrcAlpha = 0x0302;
    private const int OneMinusSrcAlpha = 0x0303;
    private const int FuncAdd = 0x8006;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => RL.EndBlendMode();
}
