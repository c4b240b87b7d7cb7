namespace Fernhollow.Platform.Scene;

/// <summary>
/// A copy of a whole object tree with its behaviours and their field values. Each copied behaviour
/// is then handed this map in <see cref="SceneBehaviour.OnCopied"/> to redirect what it holds: a
/// reference to a part of the template becomes the matching part of the copy, anything else stays.
/// </summary>
public sealed class TemplateCopy
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneBehaviour> copies = [];

    private TemplateCopy()
    {
    }

    internal static SceneObject Make(SceneObject template)
    {
        var copier = new TemplateCopy();
        var root = copier.CopyTree(template);
        foreach (var copy in copier.copies)
        {
            copy.OnCopied(copier);
        }

        return root;
    }

    /// <summary>The copy's part matching a part of the template; any other reference as it is.</summary>
    public T? Of<T>(T? reference)
        where T : class => reference is not null && map.TryGetValue(reference, out var copy) ? (T)copy : reference;

    /// <summary>A list of the copy's own, each item as <see cref="Of{T}"/> has it.</summary>
    public List<T>? ListOf<T>(List<T>? list)
        where T : class => list?.ConvertAll(item => Of(item)!);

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
            copies.Add(behaviourCopy);
        }

        foreach (var child in original.Children)
        {
            copy.AddCopiedChild(CopyTree(child));
        }

        return copy;
    }
}
