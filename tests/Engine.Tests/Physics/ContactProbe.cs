/*
 * Appends one string per contact callback to a shared list in arrival order, so tests can assert
 * on sequence and count, and lets two optional hooks run test code inside the callback.
 */
using System.Numerics;

namespace PosePatrol.Engine.Tests.Physics;

/// Records every contact callback its object receives, as "Kind:OtherName".
public sealed class ContactProbe : Component
{
    public readonly List<string> Calls = new();
    public Action<Collision2D>? OnEnter;
    public Action<Collider2D>? OnTriggerStay;
    /// <summary>
    /// Written only on collision enter, so it keeps the latest enter's value after an exit and is
    /// zero before the first.
    /// </summary>
    public Vector2 LastNormal;
    public int LastPointCount;

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Calls.Add("CollisionEnter:" + collision.SceneObject.Name);
        LastNormal = collision.Normal;
        LastPointCount = collision.ContactCount;
        // Runs after recording, so callbacks the hook itself provokes are listed behind this
        // enter.
        OnEnter?.Invoke(collision);
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => Calls.Add("CollisionExit:" + collision.SceneObject.Name);
    protected internal override void OnTriggerEnter2D(Collider2D other) => Calls.Add("TriggerEnter:" + other.SceneObject.Name);
    protected internal override void OnTriggerStay2D(Collider2D other)
    {
        Calls.Add("TriggerStay:" + other.SceneObject.Name);
        OnTriggerStay?.Invoke(other);
    }
    protected internal override void OnTriggerExit2D(Collider2D other) => Calls.Add("TriggerExit:" + other.SceneObject.Name);

    /// Calls with consecutive repeats folded ("A, B, B, B" → "A, B").
    public List<string> Distinct()
    {
        var folded = new List<string>();
        // Compares with the last kept entry only, so "A, B, A" stays whole; the count check guards
        // the empty list.
        foreach (var c in Calls) if (folded.Count == 0 || folded[^1] != c) folded.Add(c);
        return folded;
    }
}
