using System.Reflection;

namespace Zentrel.Helpers;

/// <summary>Members by name, searched from the object's own type down its base types so private members of a base are found.</summary>
public static class ReflectionHelper
{
    public const BindingFlags BINDING_FLAGS =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static T GetFieldValue<T>(object obj, string fieldName) =>
        (T)FindField(obj, fieldName).GetValue(obj)!;

    public static T GetPropertyValue<T>(object obj, string propertyName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var property = Find(obj, propertyName, nameof(propertyName), "Property", static (t, n) => t.GetProperty(n, BINDING_FLAGS));
        return (T)property.GetValue(obj)!;
    }

    public static void SetFieldValue<T>(object obj, string fieldName, T value) =>
        FindField(obj, fieldName).SetValue(obj, value);

    /// <summary>Calls the named method; an absent result gives the absent value, a result of another type is an invalid cast.</summary>
    public static T InvokeMethod<T>(object obj, string methodName, params object?[]? param) =>
        (T)FindMethod(obj, methodName).Invoke(obj, param)!;

    public static void InvokeMethod(object obj, string methodName, params object?[]? param) =>
        FindMethod(obj, methodName).Invoke(obj, param);

    /// <summary>Every loaded type whose namespace is exactly <paramref name="nameSpace"/> and that passes the predicate, in load and declaration order.</summary>
    public static Type[] GetAllTypesInNamespace(string nameSpace, Func<Type, bool>? predicate = null)
    {
        var result = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            foreach (var module in assembly.GetModules())
                foreach (var type in LoadableTypes(module))
                    if (type.Namespace == nameSpace && (predicate == null || predicate(type))) result.Add(type);
        return result.ToArray();
    }

    private static FieldInfo FindField(object obj, string fieldName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return Find(obj, fieldName, nameof(fieldName), "Field", static (t, n) => t.GetField(n, BINDING_FLAGS));
    }

    private static MethodInfo FindMethod(object obj, string methodName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return Find(obj, methodName, nameof(methodName), "Method", static (t, n) => t.GetMethod(n, BINDING_FLAGS));
    }

    private static TMember Find<TMember>(object obj, string name, string parameterName, string kind, Func<Type, string, TMember?> lookup)
        where TMember : MemberInfo
    {
        for (var type = obj.GetType(); type != null; type = type.BaseType)
        {
            var member = lookup(type, name);
            if (member != null) return member;
        }
        throw new ArgumentOutOfRangeException(parameterName, $"{kind} {name} was not found in Type {obj.GetType().FullName}");
    }

    private static Type[] LoadableTypes(Module module)
    {
        try { return module.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray()!; }
    }
}
