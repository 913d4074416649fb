/*
 * Finds which colliders overlap a shape and tells listeners about contacts that last or end.
 * Colliders enter through Add, and Refresh later reads their shapes, drops the stopped ones and
 * restores the order that the binary search in Candidates relies on. Queries refresh only when the
 * list is marked stale, whereas Step does so every time, then compares the new contacts with those
 * of the step before. Exits are reported before stays.
 */
using System.Runtime.InteropServices;

namespace KelEngine.Platform.Physics;

/// <summary>
/// Overlap queries and trigger contacts. The broad phase keeps the colliders sorted by their left edge; it reads their
/// shapes at each physics step and at the first query of the late update, so a query in between sees them where they were.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Entry> _entries = [];
    private readonly List<Contact> _contacts = [];
    private readonly List<Contact> _previousContacts = [];
    private readonly HashSet<Contact> _contactSet = [];
    /// <summary>
    /// The greatest width seen by the last Refresh. Entries are sorted by left edge alone, so this
    /// is how far left of a shape a search must begin.
    /// </summary>
    private float _widest;
    private bool _isStale;

    /// <summary>Fills the array with the colliders on the layers that overlap the circle, and returns how many.</summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, Span<Collider?> results) =>
        Overlap(Shape.Circle(center, radius), layerMask, null, results);

    internal void Add(Collider collider)
    {
        _isStale = true;
        // A collider that stops and restarts before a Refresh still has its entry; a second one
        // would report it twice.
        if (collider.IsListed)
            return;

        collider.IsListed = true;
        // The shape, edge and layer bit are placeholders, which the stale mark has replaced before
        // the next search.
        _entries.Add(new Entry(collider, default, 0f, 0));
    }

    internal void Invalidate() => _isStale = true;

    internal int Overlap(in Shape shape, int layerMask, Collider? except, Span<Collider?> results)
    {
        if (_isStale)
            Refresh();

        var count = 0;
        foreach (ref readonly var entry in Candidates(shape))
        {
            // A full span ends the search, so further matches are left out without notice.
            if (count == results.Length)
                break;
            // IsRunning is asked last and afresh, because a collider may have stopped since its
            // entry was refreshed.
            if ((entry.LayerBit & layerMask) != 0 && entry.Collider != except && entry.Shape.Overlaps(shape)
                && entry.Collider.IsRunning)
            {
                results[count++] = entry.Collider;
            }
        }

        return count;
    }

    internal void Step()
    {
        Refresh();
        // The old contacts must be copied first, since FindContacts clears the list.
        _previousContacts.Clear();
        _previousContacts.AddRange(_contacts);
        FindContacts();

        foreach (var contact in _previousContacts)
        {
            if (!_contactSet.Contains(contact))
                Report(contact, hasEnded: true);
        }

        foreach (var contact in _contacts)
            Report(contact, hasEnded: false);
    }

    private static void Report(Contact contact, bool hasEnded)
    {
        var owner = contact.Own.Object;
        for (var i = 0; i < owner.Components.Length; i++)
        {
            if (owner.Components[i] is not ({ IsRunning: true } and ITriggerListener listener))
                continue;

            // Catching per listener lets the remaining listeners and contacts still be served
            // after one throws.
            try
            {
                if (hasEnded)
                    listener.OnTriggerExit(contact.Other);
                else
                    listener.OnTriggerStay(contact.Other);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private void FindContacts()
    {
        _contacts.Clear();
        _contactSet.Clear();
        foreach (ref readonly var mover in CollectionsMarshal.AsSpan(_entries))
        {
            if (!mover.Collider.IsMoving)
                continue;

            foreach (ref readonly var other in Candidates(mover.Shape))
            {
                if (other.Collider == mover.Collider || !other.Shape.Overlaps(mover.Shape))
                    continue;

                _contacts.Add(new Contact(mover.Collider, other.Collider));
                // A still collider gets no turn as mover, so its side is added here. Two movers
                // each add their own side in their own turn, and adding both here would report
                // them twice.
                if (!other.Collider.IsMoving)
                    _contacts.Add(new Contact(other.Collider, mover.Collider));
            }
        }

        foreach (var contact in _contacts)
            _contactSet.Add(contact);
    }

    /// <summary>Drops stopped colliders and sorts by insertion, which is linear when little has moved.</summary>
    private void Refresh()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        var count = 0;
        _widest = 0f;
        for (var i = 0; i < entries.Length; i++)
        {
            var collider = entries[i].Collider;
            collider.IsListed = collider.IsRunning;
            if (!collider.IsListed)
                continue;

            var shape = collider.Shape;
            var bounds = shape.Bounds;
            _widest = MathF.Max(_widest, bounds.Width);

            var slot = count++;
            // Larger left edges shift right until the new one fits: with 1 and 4 placed, 2 moves 4
            // along and lands between. The slot never passes the entry being read, so no unread
            // entry is overwritten.
            for (; slot > 0 && entries[slot - 1].Left > bounds.Min.X; slot--)
                entries[slot] = entries[slot - 1];
            entries[slot] = new Entry(collider, shape, bounds.Min.X, 1 << collider.Object.Layer);
        }

        _entries.RemoveRange(count, _entries.Count - count);
        _isStale = false;
    }

    private ReadOnlySpan<Entry> Candidates(in Shape shape)
    {
        var bounds = shape.Bounds;
        var first = CountLeftOf(bounds.Min.X - _widest);
        // BitIncrement keeps entries whose left edge equals the shape's right edge, as touching
        // counts. For a shape from 10 to 12 and a widest of 3, left edges from 7 to 12 qualify.
        // Math.Max keeps the range valid when a negative radius turns the bounds inside out.
        return CollectionsMarshal.AsSpan(_entries)[first..Math.Max(first, CountLeftOf(MathF.BitIncrement(bounds.Max.X)))];
    }

    /// <summary>
    /// Binary search: entries before low lie left of x, those from high onwards do not, and the two
    /// meet at the count.
    /// </summary>
    private int CountLeftOf(float x)
    {
        var low = 0;
        for (var high = _entries.Count; low < high;)
        {
            var middle = (low + high) / 2;
            if (_entries[middle].Left < x)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private readonly record struct Entry(Collider Collider, Shape Shape, float Left, int LayerBit);

    /// <summary>One side of a contact; the listeners of <paramref name="Own"/> hear of it.</summary>
    private readonly record struct Contact(Collider Own, Collider Other);
}
