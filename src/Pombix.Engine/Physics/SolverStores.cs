using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Pombix.Engine;

/// <summary>
/// Hands what a world of the solver has grown to another world that is running: contacts that wait in its pool, its
/// island with the solver of contacts inside it, and its stack of bodies. None of them decides a number or an order:
/// the solver resets a contact that it takes from its pool, and an island and its arrays each time that it solves, so
/// a world that takes them runs exactly as it would have, without growing them as it plays. The library offers no way
/// to ask for room, so its fields are reached by name; what is not found is left to grow as it plays.
/// </summary>
internal static class SolverStores
{
    private const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo? Pool = typeof(ContactManager).GetField("_contactPoolList", Inside);
    private static readonly PropertyInfo? Next = typeof(SolverContact).GetProperty(nameof(SolverContact.Next));
    private static readonly FieldInfo? Island =
        typeof(World).GetField($"<{nameof(World.Island)}>k__BackingField", Inside);
    private static readonly FieldInfo? Stack = typeof(World).GetField("_stack", Inside);
    private static readonly FieldInfo? IslandContacts = typeof(Island).GetField("_contacts", Inside);
    private static readonly FieldInfo? BodyList = typeof(BodyCollection).GetField("_list", Inside);

    /// <summary>Moves the donor's stores into <paramref name="world"/> wherever they are larger than its own.</summary>
    public static void Lend(World donor, World world, int bodies, int contacts)
    {
        MovePooledContacts(donor.ContactManager, world.ContactManager, contacts - world.ContactManager.ContactCount);
        if (Island is { } island && IsLarger(donor.Island, world.Island))
            island.SetValue(world, donor.Island);
        if (Stack?.GetValue(donor) is SolverBody[] stack && Stack.GetValue(world) is SolverBody[] own
            && stack.Length > own.Length)
        {
            Stack.SetValue(world, stack);
        }

        (BodyList?.GetValue(world.BodyList) as List<SolverBody>)?.EnsureCapacity(bodies);
    }

    private static bool IsLarger(Island donor, Island island) =>
        donor.Bodies is { } bodies && (island.Bodies is null || bodies.Length >= island.Bodies.Length)
        && IslandContacts?.GetValue(donor) is SolverContact[] contacts
        && (IslandContacts.GetValue(island) is not SolverContact[] own || contacts.Length >= own.Length);

    /// <summary>Fills the pool up to <paramref name="wanted"/> contacts with the donor's pooled ones.</summary>
    /// <remarks>A pool is a chain through <see cref="SolverContact.Next"/> from its head back to the head.</remarks>
    private static void MovePooledContacts(ContactManager donor, ContactManager manager, int wanted)
    {
        if (Pool is null || Next?.GetSetMethod(nonPublic: true) is not { } setNext
            || Pool.GetValue(donor) is not SolverContact from || Pool.GetValue(manager) is not SolverContact to)
        {
            return;
        }

        for (var pooled = to.Next; pooled != to && pooled is not null; pooled = pooled.Next)
            wanted--;
        for (; wanted > 0 && from.Next is { } taken && taken != from; wanted--)
        {
            setNext.Invoke(from, [taken.Next]);
            setNext.Invoke(taken, [to.Next]);
            setNext.Invoke(to, [taken]);
        }
    }
}
