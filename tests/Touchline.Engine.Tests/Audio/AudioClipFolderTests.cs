/*
 * Checks how long sound files last and how a folder of clips reports its contents. Wave builds
 * small, silent wave files in memory, and the Ogg test writes just the bytes that the length
 * reader needs. The folder tests put such files beside damaged ones in a temporary directory, then
 * ask for names, lengths and problems by clip name, which is the path below the folder without its
 * extension.
 */
using System.Buffers.Binary;
using System.Text;

namespace Touchline.Engine.Tests.Audio;

public sealed class AudioClipFolderTests
{
    // A RIFF wave header with the chunks in the order given, then the data bytes.
    private static byte[] Wave(int rate, short channels, short bits, int dataBytes, bool extraChunk = false)
    {
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m);
        w.Write("RIFF"u8);
        // The overall size is left at zero, so a reader that trusted this field would find no
        // chunks.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // The stated size leaves out the padding byte. A reader that skips only three bytes
            // lands one short and misses the format chunk.
            w.Write(3);
            w.Write(new byte[4]); // three bytes padded to four
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(rate);
        // Bytes per second, the figure that the data size is divided by: 44100 mono samples of 16
        // bits give 88200.
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        return m.ToArray();
    }

    /// <summary>
    /// Seconds are data bytes over rate x channels x bytes per sample. The third case is 48000 /
    /// (48000 x 2 x 1) = 0.5, read past an extra chunk.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 16, 88200, false, 1.0f)]
    [InlineData(22050, 2, 16, 44100, false, 0.5f)]
    [InlineData(48000, 2, 8, 48000, true, 0.5f)]
    [InlineData(8000, 1, 32, 32000, true, 1.0f)]
    public void A_wave_file_lasts_its_frames_over_its_rate(int rate, short channels, short bits, int dataBytes, bool extra, float seconds)
    {
        Assert.Equal(seconds, AudioClipFolder.WavLength(Wave(rate, channels, bits, dataBytes, extra))!.Value, 4);
    }

    [Fact]
    public void A_cut_off_wave_file_counts_only_the_data_it_holds_and_garbage_is_no_sound()
    {
        var whole = Wave(1000, 1, 16, 2000);
        // The header still promises 2000 bytes, but only 1000 remain. At 2000 bytes a second that
        // is half a second.
        Assert.Equal(0.5f, AudioClipFolder.WavLength(whole.AsSpan(0, whole.Length - 1000))!.Value, 4);
        // The right opening marks alone are not enough, as no format or data follows them.
        Assert.Null(AudioClipFolder.WavLength("RIFF....WAVE"u8));
        Assert.Null(AudioClipFolder.WavLength(Encoding.ASCII.GetBytes("not a sound at all, only words")));
        Assert.Null(AudioClipFolder.OggLength(whole));
    }

    [Fact]
    public void An_ogg_file_lasts_its_last_page_position_over_its_rate()
    {
        var file = new byte[200];
        "OggS"u8.CopyTo(file);
        file[26] = 1; // one segment
        // The segment table holds this one length, so the first packet starts at byte 28.
        file[27] = 30;
        file[28] = 1;
        "vorbis"u8.CopyTo(file.AsSpan(29));
        // The sample rate sits twelve bytes into the packet, after the type byte, the "vorbis"
        // mark, the version and the channel count.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28 + 12), 44100);
        "OggS"u8.CopyTo(file.AsSpan(120));
        // The second page starts at 120 and holds its position, counted in samples, six bytes in.
        // Three times the rate makes three seconds.
        BinaryPrimitives.WriteInt64LittleEndian(file.AsSpan(126), 44100L * 3);

        Assert.Equal(3f, AudioClipFolder.OggLength(file)!.Value, 4);
    }

    [Fact]
    public void Clips_are_found_by_name_and_broken_or_missing_ones_say_why()
    {
        var folder = Directory.CreateTempSubdirectory("touchline-audio").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "click.wav"), Wave(44100, 1, 16, 4410));
            File.WriteAllText(Path.Combine(folder, "crowd.ogg"), "damaged");
            var clips = new AudioClipFolder(folder);

            // 4410 bytes at 88200 a second last 0.05 s.
            Assert.Equal(0.05f, clips.Length("click")!.Value, 4);
            Assert.Null(clips.Length("crowd"));
            Assert.Equal("Sound 'crowd' cannot be played: audio/crowd.ogg does not decode.", clips.Problem("crowd"));
            Assert.Null(clips.Length("goal"));
            Assert.Equal("Sound 'goal' is missing: neither audio/goal.wav nor audio/goal.ogg exists.", clips.Problem("goal"));
            Assert.Equal("", clips.Problem("click"));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_folder_lists_its_clips_and_names_the_first_file_that_does_not_decode()
    {
        var folder = Directory.CreateTempSubdirectory("touchline-audio").FullName;
        try
        {
            var clips = new AudioClipFolder(folder);
            Assert.Empty(clips.ClipNames());
            Assert.Null(clips.FirstDamaged());

            Directory.CreateDirectory(Path.Combine(folder, "music"));
            File.WriteAllBytes(Path.Combine(folder, "whistle.wav"), Wave(44100, 1, 16, 4410));
            File.WriteAllBytes(Path.Combine(folder, "music", "theme.wav"), Wave(44100, 2, 16, 4410));
            File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a clip");
            // A new instance is made after each change to the files, so the test does not rely on
            // a listing being read again.
            clips = new AudioClipFolder(folder);
            // Names use a forward slash below the folder and come back sorted, and the text file
            // is left out.
            Assert.Equal(["music/theme", "whistle"], clips.ClipNames());
            Assert.Null(clips.FirstDamaged());

            File.WriteAllText(Path.Combine(folder, "music", "anthem.ogg"), "damaged");
            File.WriteAllText(Path.Combine(folder, "roar.wav"), "damaged");
            clips = new AudioClipFolder(folder);
            // Two files are damaged, and the one whose name sorts first is reported.
            Assert.Equal("Sound 'music/anthem' cannot be played: audio/music/anthem.ogg does not decode.", clips.FirstDamaged());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_missing_folder_has_no_clips()
    {
        // The random part of the name ensures that the folder does not exist. It must then act
        // like an empty one and not throw.
        var clips = new AudioClipFolder(Path.Combine(Path.GetTempPath(), "touchline-no-such-folder-" + Guid.NewGuid().ToString("N")));

        Assert.Empty(clips.ClipNames());
        Assert.Null(clips.FirstDamaged());
    }
}
