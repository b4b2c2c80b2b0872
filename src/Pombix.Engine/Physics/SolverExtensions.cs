using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pombix.Engine;

/// <summary>Conversions to and from the solver's types, and what it leaves to its user.</summary>
internal static class SolverExtensions
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this SolverVector vector) => new(vector.X, vector.Y);

    public static Vector2 GetPoint(this SolverContact contact)
    {
        contact.GetWorldManifold(out _, out var points);
        return points[0].ToVector();
    }

    /// <summary>The solver wakes nothing when a body is moved, resized or removed: others would hover.</summary>
    public static void WakeWithNeighbours(this SolverBody body)
    {
        body.Awake = true;
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            edge.Other.Awake = true;
    }
}
