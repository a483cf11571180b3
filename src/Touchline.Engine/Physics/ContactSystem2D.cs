namespace Touchline.Engine;

/// <summary>
/// Finds the overlapping pairs of a scene's live trigger areas each step and reports first touch,
/// continued touch and end of touch from the difference with the previous step's pairs. Areas are
/// kept in order of their left edge and swept along x, so objects without areas cost nothing and
/// areas far apart are never compared. Reports go out after the pairs are found, so handlers may
/// create, move, switch off or destroy anything.
/// </summary>
public sealed class ContactSystem2D : ISceneSystem
{
    private readonly List<Trigger2D> areas = [];
    private readonly List<ContactEvent> events = [];
    private readonly List<ITriggerHandler2D> handlers = [];
    private Dictionary<long, Contact> previous = [];
    private Dictionary<long, Contact> current = [];
    private Log? log;

    public int Order => SystemOrder.Contacts;

    public int AreaCount => areas.Count;

    /// <summary>Pairs that overlapped at the last step.</summary>
    public int ContactCount => previous.Count;

    public bool AreTouching(Trigger2D a, Trigger2D b) => previous.ContainsKey(Key(a, b));

    public void GetTouching(Trigger2D area, List<Trigger2D> into)
    {
        into.Clear();
        foreach (var c in previous.Values)
        {
            if (c.A == area) into.Add(c.B);
            else if (c.B == area) into.Add(c.A);
        }
    }

    internal void Register(Trigger2D area)
    {
        area.UpdateBounds();
        areas.Add(area);
    }

    internal void Unregister(Trigger2D area) => areas.Remove(area);

    public void Step(Scene scene)
    {
        log ??= scene.Runtime.Log;
        FindPairs();
        events.Clear();
        foreach (var (key, c) in current)
            events.Add(new ContactEvent(previous.ContainsKey(key) ? ContactKind.Stay : ContactKind.Enter, c.A, c.B));
        foreach (var (key, c) in previous)
            if (!current.ContainsKey(key)) events.Add(new ContactEvent(ContactKind.Exit, c.A, c.B));
        (previous, current) = (current, previous);
        foreach (var e in events)
        {
            Deliver(e.Kind, e.A, e.B);
            Deliver(e.Kind, e.B, e.A);
        }
        events.Clear();
    }

    private void FindPairs()
    {
        foreach (var a in areas) a.UpdateBounds();
        // Insertion sort: from one step to the next the order barely changes.
        for (var i = 1; i < areas.Count; i++)
        {
            var t = areas[i];
            var j = i - 1;
            while (j >= 0 && areas[j].MinX > t.MinX)
            {
                areas[j + 1] = areas[j];
                j--;
            }
            areas[j + 1] = t;
        }
        current.Clear();
        for (var i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            for (var j = i + 1; j < areas.Count && areas[j].MinX < a.MaxX; j++)
            {
                var b = areas[j];
                if (a.GameObject == b.GameObject || b.MinY >= a.MaxY || b.MaxY <= a.MinY) continue;
                if (!a.OverlapsPlaced(b)) continue;
                current[Key(a, b)] = a.ContactId < b.ContactId ? new Contact(a, b) : new Contact(b, a);
            }
        }
    }

    private void Deliver(ContactKind kind, Trigger2D self, Trigger2D other)
    {
        handlers.Clear();
        foreach (var c in self.GameObject.Components)
            if (c is ITriggerHandler2D h && c.IsActiveAndEnabled) handlers.Add(h);
        foreach (var h in handlers)
        {
            // An earlier report of this step may have switched this handler off.
            if (h is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.Enter: h.OnTriggerEnter2D(other); break;
                    case ContactKind.Stay: h.OnTriggerStay2D(other); break;
                    default: h.OnTriggerExit2D(other); break;
                }
            }
#pragma warning disable CA1031 // a faulty handler is logged; the other reports still go out
            catch (Exception e)
#pragma warning restore CA1031
            {
                log!.Exception(e);
            }
        }
    }

    private static long Key(Trigger2D a, Trigger2D b)
    {
        var (lo, hi) = a.ContactId < b.ContactId ? (a.ContactId, b.ContactId) : (b.ContactId, a.ContactId);
        return ((long)lo << 32) | (uint)hi;
    }

    private enum ContactKind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct Contact(Trigger2D A, Trigger2D B);

    private readonly record struct ContactEvent(ContactKind Kind, Trigger2D A, Trigger2D B);
}
