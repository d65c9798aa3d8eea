/*
 * Turns physics callbacks into one ordered list of short strings, so that a test comparing the
 * whole list catches a missing, repeated or misplaced event. A broken joint adds the bare word
 * broke, with no name.
 */
namespace Vantor.Engine.Tests;

/// <summary>Writes down the contacts of its object: + and - for overlaps, ! for impacts.</summary>
internal sealed class ContactLog
    : Component,
        ITriggerHandler2D,
        ICollisionHandler2D,
        IJointBreakHandler2D,
        ITriggerHandler3D
{
    public List<string> Entries { get; } = [];
    public Action<Collider2D>? Overlapped { get; set; }
    public Contact2D LastContact { get; private set; }

    public void OnOverlapBegan(Collider2D other)
    {
        // The entry goes in before the callback runs, so a handler that reads Entries.Count
        // already counts this overlap.
        Entries.Add($"+{other.Name}");
        Overlapped?.Invoke(other);
    }

    public void OnOverlapEnded(Collider2D other) => Entries.Add($"-{other.Name}");

    public void OnOverlapBegan(Collider3D other) => Entries.Add($"+{other.Name}");

    public void OnOverlapEnded(Collider3D other) => Entries.Add($"-{other.Name}");

    public void OnContactBegan(Contact2D contact)
    {
        Entries.Add($"!{contact.Other.Name}");
        LastContact = contact;
    }

    public void OnJointBroke(Joint2D joint) => Entries.Add("broke");
}
