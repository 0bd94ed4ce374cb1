using System.Collections;
using System.Numerics;
using System.Reflection;

namespace DeepDelve.Platform.Scene;

/// <summary>
/// Copies a live object and its children, as <see cref="GameObject.Instantiate(GameObject, Transform?)"/>.
/// <list type="bullet">
/// <item>Behaviours keep the values of their public fields and their <see cref="Behaviour.Enabled"/> flag;
/// private fields start as a new behaviour's would. The runtime's own components keep their public
/// properties; animators their states and flags, buttons their actions.</item>
/// <item>References to objects, transforms and components inside the copied hierarchy point at their
/// copies, also inside lists and arrays (which are copied, not shared: a list field's copy is the list the new
/// behaviour's initialiser made, <c>public List&lt;int&gt; Levels = new();</c>, filled with the original's entries) and in actions that are a method
/// of a copied behaviour (<c>button.AddListener(miner.Click)</c>). A lambda cannot be re-aimed: it
/// still calls what it captured. Other objects (tables, materials, pictures) are shared.</item>
/// <item>Children keep their own active flags. The copy is woken (Awake, OnEnable, then Start before its
/// first update) as a new object once it stands in its place, and runs none of the originals' routines.</item>
/// </list>
/// </summary>
internal static class ObjectCopier
{
    public static GameObject Copy(GameObject original, Transform? parent, Vector3? position)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy, GameObject Owner)>();
        var root = CopyTree(original, parent, map, pairs);
        root.SetActive(false);
        if (parent == null) PlaceInWorld(root.Transform, original.Transform);
        if (position is { } p) root.Transform.Position = p;
        foreach (var (source, copy, _) in pairs) CopyState(source, copy, map);
        foreach (var (_, copy, owner) in pairs) owner.AddComponent(copy);
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map,
        List<(Component, Component, GameObject)> pairs)
    {
        var copy = new GameObject(source.Runtime, source.Name, parent) { Tag = source.Tag };
        var t = copy.Transform;
        t.LocalPosition = source.Transform.LocalPosition;
        t.LocalScale = source.Transform.LocalScale;
        t.LocalEulerAngles = source.Transform.LocalEulerAngles;
        map[source] = copy;
        map[source.Transform] = t;
        foreach (var c in source.ComponentList)
        {
            if (c.IsRemoved) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = cc;
            pairs.Add((c, cc, copy));
        }
        var children = source.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.IsDestroyed) continue;
            var childCopy = CopyTree(child, t, map, pairs);
            childCopy.SetActive(child.ActiveSelf);
        }
        return copy;
    }

    /// <summary>A copy without a parent stands where the original stands in the world, at its size and turn.</summary>
    private static void PlaceInWorld(Transform copy, Transform original)
    {
        copy.LocalScale = original.LossyScale;
        copy.LocalEulerAngles = original.EulerAngles;
        copy.LocalPosition = original.Position;
    }

    private static void CopyState(Component source, Component copy, Dictionary<object, object> map)
    {
        var type = source.GetType();
        if (source is Behaviour sb)
        {
            // The runtime's own bases (Behaviour, Component) have no public fields: these are the kind's.
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (!f.IsInitOnly) f.SetValue(copy, Carried(f.GetValue(source), () => f.GetValue(copy), map));
            ((Behaviour)copy).Enabled = sb.Enabled;
            return;
        }
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!p.CanRead || p.GetIndexParameters().Length > 0 || p.SetMethod is not { IsPublic: true }) continue;
            p.SetValue(copy, Carried(p.GetValue(source), () => p.GetValue(copy), map));
        }
        copy.CopyStateFrom(source, value => Remap(value, null, map));
    }

    /// <summary>What the copy's field or property takes for the original's <paramref name="value"/>; a list goes into the copy's own.</summary>
    private static object? Carried(object? value, Func<object?> fresh, Dictionary<object, object> map)
        => Remap(value, value is IList and not Array ? fresh() : null, map);

    /// <summary>
    /// What the copy holds for <paramref name="value"/>; <paramref name="fresh"/> is what the copy holds there as it
    /// was made, where a list's copy goes.
    /// </summary>
    private static object? Remap(object? value, object? fresh, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case var _ when map.TryGetValue(value, out var mapped):
                return mapped;
            case Delegate d when d.Target != null && map.TryGetValue(d.Target, out var target) && d.GetInvocationList().Length == 1:
                return Delegate.CreateDelegate(d.GetType(), target, d.Method);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return CopyList(list, fresh, map);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(Remap(arrayCopy.GetValue(i), null, map), i);
                return arrayCopy;
            default:
                return value;
        }
    }

    private static IList CopyList(IList list, object? fresh, Dictionary<object, object> map)
    {
        if (fresh is not IList listCopy || ReferenceEquals(fresh, list) || fresh.GetType() != list.GetType())
            throw new InvalidOperationException($"A copied {list.GetType().Name} needs a list of its own: start the field with a new one.");
        listCopy.Clear();
        foreach (var item in list) listCopy.Add(Remap(item, null, map));
        return listCopy;
    }
}
