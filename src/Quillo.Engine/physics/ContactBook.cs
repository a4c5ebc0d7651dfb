namespace Quillo.Engine;

/// <summary>Remembers which shapes touched in this tick and in the last, and reports the difference to their objects.</summary>
internal sealed class ContactBook
{
    // Only ever added to and cleared, so they are read in the order in which the contacts were found.
    private Dictionary<(PlacedShape, PlacedShape), Vector3> current = [];
    private Dictionary<(PlacedShape, PlacedShape), Vector3> last = [];

    public void BeginTick()
    {
        (current, last) = (last, current);
        current.Clear();
    }

    /// <param name="normal">The way in which <paramref name="b"/> is pushed.</param>
    public void Note(PlacedShape a, PlacedShape b, Vector3 normal) => current.TryAdd((a, b), normal);

    public bool WereTouching(PlacedShape a, PlacedShape b) => last.ContainsKey((a, b));

    /// <summary>Carries a contact of the last tick over.</summary>
    public void Keep(PlacedShape a, PlacedShape b) => Note(a, b, last[(a, b)]);

    public void Report()
    {
        foreach (var ((a, b), normal) in current)
        {
            // An earlier report may have done away with one of them. Past this point both hear of it, if they still exist.
            if (!a.Collider.IsRunning || !b.Collider.IsRunning)
                continue;
            var begins = !WereTouching(a, b);
            var isTrigger = a.Collider.IsTrigger || b.Collider.IsTrigger;
            Tell(a, new Contact(b.Collider, -normal, isTrigger), begins);
            Tell(b, new Contact(a.Collider, normal, isTrigger), begins);
        }
    }

    private static void Tell(PlacedShape shape, Contact contact, bool begins)
    {
        Action<Component, Contact> call = begins
            ? static (component, contact) => component.OnContactBegin(contact)
            : static (component, contact) => component.OnContactStay(contact);
        shape.Collider.Obj.CallRunning(contact, call);
        if (shape.Mover?.Body.Obj is { } carrier && carrier != shape.Collider.Obj)
            carrier.CallRunning(contact, call);
    }
}
