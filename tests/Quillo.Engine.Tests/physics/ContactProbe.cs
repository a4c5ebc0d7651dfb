/*
 * Counts ticks and staying contacts and lists new ones, for tests to read after a run.
 */
namespace Quillo.Engine.Tests;

/// <summary>Keeps what the physics tells its object.</summary>
public sealed class ContactProbe : Component
{
    public List<Contact> Begun { get; } = [];
    public int Stays { get; private set; }
    public int Ticks { get; private set; }
    public Action<Contact>? OnBegin { get; set; }

    protected override void OnPhysicsTick() => Ticks++;

    protected override void OnContactBegin(Contact contact)
    {
        // Listed before the callback, which may destroy this very object.
        Begun.Add(contact);
        OnBegin?.Invoke(contact);
    }

    protected override void OnContactStay(Contact contact) => Stays++;
}
