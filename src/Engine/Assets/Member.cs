using System.Collections.Concurrent;
using System.Reflection;

namespace CrateConvoy.Engine.Assets;

/// <summary>Makes a component's property a setting, as its public fields are.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;

public enum ContentKind { Sprite, Term, Sound, Template }

/// <summary>Says that a text setting names a piece of content, so that the build can check it. Empty means none.</summary>
/// <param name="kind">What is named.</param>
/// <param name="pattern">How the reader completes the name, with {0} standing for it.</param>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NamesAttribute(ContentKind kind, string pattern = "{0}") : Attribute
{
    public ContentKind Kind => kind;

    public string Pattern => pattern;
}

/// <summary>One setting of a component class.</summary>
public sealed record Member(MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private static readonly ConcurrentDictionary<Type, Member[]> ByClass = new();

    public string Name => Info.Name;

    public static Member[] Of(Type componentType) => ByClass.GetOrAdd(componentType, static type =>
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsInitOnly && IsSettingType(field.FieldType))
            .Select(field => new Member(field, field.FieldType, field.GetValue, field.SetValue)),
        .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.IsDefined(typeof(SettingAttribute)))
            .Select(property => new Member(property, property.PropertyType, property.GetValue, property.SetValue)),
    ]);

    /// <summary>Whether values of the type point into a tree.</summary>
    public static bool IsReference(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>The element type of an array or list type, or null for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : type.GetElementType();

    /// <summary>An array or list of the given type.</summary>
    public static object MakeList(Type type, object?[] items)
    {
        var array = Array.CreateInstance(ElementOf(type)!, items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    private static bool IsSettingType(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(Asset)) || IsReference(type)
        || (ElementOf(type) is { } element && IsSettingType(element));
}
