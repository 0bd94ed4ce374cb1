using System.Collections;
using System.Reflection;
using DeepDelve.Platform.Animation;

namespace DeepDelve.Platform.Scene;

/// <summary>
/// Copies a live object and its children. Behaviours keep the values of their public fields (and
/// <see cref="Behaviour.Enabled"/>); the runtime's own components keep their public properties.
/// References to objects and components inside the copied hierarchy point at their copies; lists are
/// copied, not shared. The copy is woken (Awake, OnEnable, Start) as a new object, with no routines.
/// </summary>
internal static class ObjectCopier
{
    public static GameObject Copy(GameObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyTree(original, parent, map, pairs, isRoot: true);
        foreach (var (source, copy) in pairs) CopyState(source, copy, map);
        foreach (var (source, copy) in pairs) copy.GameObject.AddComponent(copy);
        ActivateTree(root, map);
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map,
        List<(Component, Component)> pairs, bool isRoot)
    {
        var copy = new GameObject(source.Runtime, source.Name, parent) { Tag = source.Tag };
        copy.SetActive(false);
        var t = copy.Transform;
        t.LocalPosition = source.Transform.LocalPosition;
        t.LocalScale = source.Transform.LocalScale;
        t.LocalEulerAngles = source.Transform.LocalEulerAngles;
        if (isRoot && parent == null) t.LocalPosition = source.Transform.Position;
        map[source] = copy;
        map[source.Transform] = t;
        foreach (var c in source.ComponentList)
        {
            if (c.IsRemoved) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in source.Transform.Children)
            if (!child.GameObject.IsDestroyed) CopyTree(child.GameObject, t, map, pairs, isRoot: false);
        return copy;
    }

    /// <summary>Sets each copied child's own active flag while the copy's root is still inactive, so no callbacks run yet.</summary>
    private static void ActivateTree(GameObject root, Dictionary<object, object> map)
    {
        foreach (var (source, copy) in map)
            if (source is GameObject s && copy is GameObject c && c != root) c.SetActive(s.ActiveSelf);
    }

    private static void CopyState(Component source, Component copy, Dictionary<object, object> map)
    {
        var type = source.GetType();
        if (source is Behaviour sb)
        {
            for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly) f.SetValue(copy, Remap(f.GetValue(source), map));
            ((Behaviour)copy).SetEnabledSilently(sb.Enabled);
            return;
        }
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!p.CanRead || !p.CanWrite || p.GetIndexParameters().Length > 0 || p.SetMethod is not { IsPublic: true }) continue;
            p.SetValue(copy, Remap(p.GetValue(source), map));
        }
        if (source is Animator sa) ((Animator)copy).CopyStatesFrom(sa);
        if (source is UI.Button sbtn) ((UI.Button)copy).CopyListenersFrom(sbtn);
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType())!;
            foreach (var item in list) copy.Add(Remap(item, map));
            return copy;
        }
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
            return copy;
        }
        return value;
    }
}
