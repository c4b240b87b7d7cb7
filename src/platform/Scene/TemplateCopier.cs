/*
 * Copies an object tree in two passes that share one map from each original to its copy. The first
 * pass builds every object and behaviour and fills the map; the second rewrites the reference
 * fields of each copied behaviour through it. The passes can't be merged, since a field may point
 * to a part of the tree that is copied later.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Fernhollow.Platform.Scene;

/// <summary>
/// Copies a whole object tree with its behaviours and their field values. References that point
/// inside the template are redirected to the matching part of the copy; references to the rest
/// of the scene are kept. Lists and arrays are copied rather than shared.
/// </summary>
internal sealed class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(SceneBehaviour Original, SceneBehaviour Copy)> copies = [];

    public static SceneObject Copy(SceneObject template)
    {
        var copier = new TemplateCopier();
        var root = copier.CopyTree(template);
        foreach (var (original, copy) in copier.copies)
        {
            // OnCopied runs straight after its own behaviour is redirected, so behaviours later in
            // the list may still hold references into the template at that point.
            copier.Redirect(copy);
            copy.OnCopied(original);
        }

        return root;
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name);
        copy.InitialiseCopy(original);
        map[original] = copy;
        foreach (var behaviour in original.Behaviours)
        {
            var behaviourCopy = behaviour.CopyFor(copy);
            copy.AttachCopy(behaviourCopy);
            map[behaviour] = behaviourCopy;
            copies.Add((behaviour, behaviourCopy));
        }

        foreach (var child in original.Children)
        {
            copy.AddCopiedChild(CopyTree(child));
        }

        return copy;
    }

    private void Redirect(SceneBehaviour copy)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is not null)
            {
                field.SetValue(copy, Mapped(value));
            }
        }
    }

    /// <summary>
    /// Lists and arrays are handled item by item, so nested ones are copied too. They are not
    /// entered in the map: two fields that share one list end up with a copy each.
    /// </summary>
    private object Mapped(object value)
    {
        switch (value)
        {
            case SceneObject or SceneBehaviour:
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is { } item)
                    {
                        arrayCopy.SetValue(Mapped(item), i);
                    }
                }

                return arrayCopy;
            // Only List<> itself matches; a class derived from it, or a dictionary, falls to the
            // default and stays shared with the template.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(item is null ? null : Mapped(item));
                }

                return listCopy;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs the base classes one level at a time because reflection does not return a base
        // class's private fields from a derived type.
        for (var level = t; level is not null && level != typeof(SceneBehaviour); level = level.BaseType)
        {
            fields.AddRange(level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType));
        }

        return [.. fields];
    });
}
