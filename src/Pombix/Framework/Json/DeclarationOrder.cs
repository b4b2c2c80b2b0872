using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace JsonUtil;

/// <summary>
/// Puts an object's members in the order of their declaration, a base class's first, fields and properties mixed,
/// so that adding a property or a base class to a record never changes the shape of the files already written.
/// </summary>
internal static class DeclarationOrder
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Properties.Count < 2)
            return;

        var places = Places(typeInfo.Type);
        var ordered = typeInfo.Properties.OrderBy(property => PlaceOf(property, places)).ToArray();
        typeInfo.Properties.Clear();
        foreach (var property in ordered)
            typeInfo.Properties.Add(property);
    }

    /// <summary>Each member's place: by class from the root down, and within a class by the order of its fields,
    /// which the compiler keeps as written, an automatic property standing where its hidden field does.</summary>
    private static Dictionary<(Type, string), int> Places(Type type)
    {
        var chain = new List<Type>();
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            chain.Insert(0, current);

        var places = new Dictionary<(Type, string), int>();
        foreach (var declaring in chain)
        {
            foreach (var field in declaring.GetFields(Declared).OrderBy(field => field.MetadataToken))
                places.TryAdd((declaring, PropertyOf(field.Name) ?? field.Name), places.Count);

            // Properties with a body have no field, and follow the fields of their class.
            foreach (var property in declaring.GetProperties(Declared).OrderBy(property => property.MetadataToken))
                places.TryAdd((declaring, property.Name), places.Count);
        }

        return places;
    }

    private static int PlaceOf(JsonPropertyInfo property, Dictionary<(Type, string), int> places) =>
        property.AttributeProvider is MemberInfo { DeclaringType: { } declaring } member
            ? places.GetValueOrDefault((declaring, member.Name), int.MaxValue)
            : int.MaxValue;

    /// <summary>The property whose hidden field this is, as in "&lt;Name&gt;k__BackingField".</summary>
    private static string? PropertyOf(string fieldName) =>
        fieldName.StartsWith('<') && fieldName.IndexOf('>') is > 1 and var end ? fieldName[1..end] : null;
}
