/*
 * Clone duplicates an object in two passes that share one map from each original object or
 * component to its copy. CopyTree first builds the whole tree and fills the map, then Remap walks
 * the fields of the copied components and MapValue swaps mapped references. Both passes run
 * between BeginBuild and EndBuild on the current world, and EndBuild is called even when copying
 * throws.
 */
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object tree with its components. Fields that refer to objects or components inside the
/// original tree are pointed at their copies; arrays and lists of such references are copied too;
/// other references (sprites, clips, outside objects, delegates) are shared with the original.
/// </summary>
internal static class Cloner
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    internal static T Clone<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        var srcGo = original as SceneObject ?? (original as Component)?.Owner
            ?? throw new ArgumentException("Only objects and components can be copied.");
        if (!EngineObject.Alive(srcGo)) throw new ArgumentException("A destroyed object cannot be copied.");
        var world = World.Current;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        SceneObject copy;
        world.BeginBuild();
        try
        {
            copy = CopyTree(srcGo, map);
            copy.Name = srcGo.Name + "(Clone)";
            if (parent is not null)
            {
                copy.Transform.SetParent(parent, false);
                copy.Transform.CopyLocalFrom(srcGo.Transform);
            }
            else
            {
                copy.Transform.CopyLocalFrom(srcGo.Transform);
                // With no new parent the copy is a root, so local values would lose the old
                // parent's offset. A child at local (1,0,0) under an unrotated, unscaled parent at
                // (10,0,0) must land at (11,0,0).
                if (srcGo.Transform.Parent is not null)
                {
                    copy.Transform.Position = srcGo.Transform.Position;
                    copy.Transform.Rotation = srcGo.Transform.Rotation;
                }
            }
            if (position is { } p) copy.Transform.Position = p;
            if (rotation is { } r) copy.Transform.Rotation = r;
            // Runs only once the map is complete, since a component may refer to an object copied
            // after it. Transforms are left out because SetParent has already linked them.
            foreach (var (src, dst) in map)
                if (dst is Component c && c is not Transform) Remap(c, map);
        }
        finally { world.EndBuild(); }
        return (T)(original is SceneObject ? copy : map[original]);
    }

    private static SceneObject CopyTree(SceneObject src, Dictionary<EngineObject, EngineObject> map)
    {
        var dst = new SceneObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        if (!src.IsShown) dst.SetShown(false);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            // The shallow copy still holds the original's field values and has no owner until
            // Attach. It goes straight into the list because AddComponent would construct a fresh
            // instance instead.
            var cc = c.CloneShallow();
            cc.Attach(dst);
            dst.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in src.Transform.children)
        {
            var childCopy = CopyTree(child.Owner, map);
            childCopy.Transform.SetParent(dst.Transform, false);
            childCopy.Transform.CopyLocalFrom(child.Transform);
        }
        return dst;
    }

    private static void Remap(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        // DeclaredOnly hides the private fields of base classes, so each level is visited in turn.
        // The walk ends at the engine's base classes, leaving alone the owner that Attach set.
        for (var t = c.GetType(); t is not null && t != typeof(Component) && t != typeof(SwitchableComponent) && t != typeof(GameComponent); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Fields))
            {
                if (f.IsInitOnly && !f.FieldType.IsArray) continue;
                var value = f.GetValue(c);
                var mapped = MapValue(value, map);
                if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
            }
        }
    }

    /// <summary>
    /// Returns the same reference when nothing needs replacing, which lets Remap skip the write.
    /// Arrays and lists come back as new instances, with elements mapped recursively, so nested
    /// lists are covered too.
    /// </summary>
    private static object? MapValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject eo: return map.TryGetValue(eo, out var m) ? m : eo;
            case Array arr when !arr.GetType().GetElementType()!.IsValueType || arr.GetType().GetElementType() == typeof(string):
            {
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++) copy.SetValue(MapValue(copy.GetValue(i), map), i);
                return copy;
            }
            case Array valueArr: return valueArr.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(MapValue(item, map));
                return copy;
            }
            default: return value;
        }
    }
}
