using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace EmberQuest.Engine;

/// <summary>
/// Sets a component's fields back to those of a copy taken when it was built: every instance
/// field of its type and of its bases up to <see cref="Component"/>, except read-only fields
/// (they cannot have changed) and fields marked <see cref="KeptOnReuseAttribute"/>. The copying
/// is compiled once per type, so a reset neither boxes nor allocates.
/// </summary>
internal static class FieldReset
{
    // Compiled per component type; the same for every world, so shared by all.
    static readonly ConcurrentDictionary<Type, Action<Component, Component>> Copiers = new();

    /// <summary>The copying for the component's type, called as copier(built, live): it copies the
    /// fields of the copy taken when built onto the live component (same type). Kept by the caller,
    /// it is called without a look-up.</summary>
    public static Action<Component, Component> CopierOf(Component component) =>
        Copiers.GetOrAdd(component.GetType(), static t => Compile(t));

    static Action<Component, Component> Compile(Type type)
    {
        var from = Expression.Parameter(typeof(Component), "built");
        var to = Expression.Parameter(typeof(Component), "live");
        var typedFrom = Expression.Variable(type, "source");
        var typedTo = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(typedFrom, Expression.Convert(from, type)),
            Expression.Assign(typedTo, Expression.Convert(to, type)),
        };
        foreach (var field in FieldsOf(type))
            body.Add(Expression.Assign(Expression.Field(typedTo, field), Expression.Field(typedFrom, field)));
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<Component, Component>>(
            Expression.Block(new[] { typedFrom, typedTo }, body), from, to).Compile();
    }

    /// <summary>The fields a reset copies, declared by the type and its bases below Component.</summary>
    internal static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(KeptOnReuseAttribute), inherit: false)) continue;
                yield return f;
            }
        }
    }
}
