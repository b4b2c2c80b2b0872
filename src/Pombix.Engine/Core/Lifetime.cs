using System.Diagnostics.CodeAnalysis;

namespace Pombix.Engine;

/// <summary>Tells live references from missing and dead ones.</summary>
public static class Lifetime
{
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? target) => target is { IsDestroyed: false };
}
