/*
 * Clones a game object with its whole subtree, or a single asset when the original is neither a
 * game object nor a component. A tree is cloned in two passes: CloneTree builds the objects and
 * components and records each pair in a map, then CopyAllFields fills in the data using that map.
 * Parenting, pose and activation follow once the fields are in place. The map lives for one call,
 * so separate clones don't share copied data.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Redline.Engine;

/// <summary>
/// Copies an object tree. Fields that point inside the tree point at the copies; other engine objects (materials,
/// meshes, clips, config assets, outside objects) stay shared; lists, arrays and [Serializable] data are copied.
/// Only public fields and [SerializeField] fields are copied; delegates are not.
/// </summary>
internal static partial class ObjectCloner
{
    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException("The object to instantiate has been destroyed.", nameof(original));
        }

        GameObject? sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (sourceRoot is null)
        {
            // An asset has no place in a scene, so the parent, pose and space arguments are not
            // used.
            return (T)CloneAsset(original);
        }

        EngineRuntime runtime = EngineRuntime.Current;
        // Keys are compared by reference, so two distinct objects whose Equals says they are equal
        // still get separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // The GameObject constructor adopts each new object as a root and refreshes its active
        // state. Building in a scene marked as not live keeps half-built clones apart from the
        // live ones.
        var scope = new SceneData("Cloning", -1, isLive: false);
        GameObject cloneRoot = runtime.Scenes.CreateIn(scope, () => CloneTree(sourceRoot, null, map));
        scope.RemoveRoot(cloneRoot);
        // Runs after the whole tree exists, so a field may refer to an object that comes later in
        // the tree.
        CopyAllFields(map);
        cloneRoot.Name = sourceRoot.Name + "(Clone)";

        Transform t = cloneRoot.Transform;
        Vector3 worldPos = position ?? sourceRoot.Transform.Position;
        Quaternion worldRot = rotation ?? sourceRoot.Transform.Rotation;
        if (parent is not null)
        {
            parent.AttachChildRaw(t);
            // Otherwise the clone keeps the local pose copied from the source: local (1, 0, 0)
            // under an unrotated, unscaled parent at (5, 0, 0) ends up at (6, 0, 0).
            if (position.HasValue || worldSpace)
            {
                t.SetPositionAndRotation(worldPos, worldRot);
            }
        }
        else
        {
            runtime.Scenes.AdoptNewRoot(cloneRoot);
            t.SetPositionAndRotation(worldPos, worldRot);
        }

        t.OnParentChanged();
        // Comes last, so whatever activation triggers sees the final fields, name, parent and
        // pose.
        runtime.Lifecycle.RefreshActive(cloneRoot);
        // Gives back the counterpart of exactly what was passed in, whether the game object or one
        // of its components.
        return (T)map[original];
    }

    private static GameObject CloneTree(GameObject source, Transform? parentClone, Dictionary<object, object> map)
    {
        // Passing the source's transform type makes the constructor create that derived type
        // instead of a plain Transform.
        var clone = new GameObject(source.Name, source.Transform.GetType());
        if (parentClone is not null)
        {
            // The constructor has just made this object a root. A child must leave the root list
            // and drop its scene record, since the scene is looked up through the root.
            clone.OwnerScene?.RemoveRoot(clone);
            clone.OwnerScene = null;
            parentClone.AttachChildRaw(clone.Transform);
        }

        clone.Tag = source.Tag;
        clone.Layer = source.Layer;
        // Sets the flag without the refresh that SetActive would start.
        clone.SetActiveRaw(source.ActiveSelf);
        clone.Transform.CopyLocalPose(source.Transform);
        map[source] = clone;
        map[source.Transform] = clone.Transform;

        List<Component> components = source.ComponentList;
        // Index 0 is the transform, which the constructor has already created and the map already
        // holds.
        for (int i = 1; i < components.Count; i++)
        {
            Component src = components[i];
            if (src.IsDestroyed)
            {
                continue;
            }

            var copy = (Component)Activator.CreateInstance(src.GetType(), nonPublic: true)!;
            clone.AddClonedComponent(copy);
            if (src is Behaviour sb && copy is Behaviour cb)
            {
                // Copied by hand because the field copy stops at Behaviour and doesn't read that
                // class's own fields.
                cb.SetEnabledRaw(sb.Enabled);
            }

            map[src] = copy;
        }

        Transform st = source.Transform;
        for (int i = 0; i < st.ChildCount; i++)
        {
            GameObject child = st.GetChild(i).GameObject;
            // A destroyed child never enters the map, so a field that refers to it keeps pointing
            // at the source's object.
            if (!child.IsDestroyed)
            {
                CloneTree(child, clone.Transform, map);
            }
        }

        return clone;
    }

    private static void CopyAllFields(Dictionary<object, object> map)
    {
        // CopyFields adds lists, arrays and data objects to the map, and adding to a dictionary
        // while enumerating it throws, so the pairs are copied first.
        var pairs = new List<KeyValuePair<object, object>>(map);
        foreach (var pair in pairs)
        {
            if (pair.Key is Component src && pair.Value is Component dst)
            {
                CopyFields(src, dst, map);
                // CopyFrom receives Remap so that references it handles can be redirected into the
                // clone as well.
                dst.CopyFrom(src, o => Remap(o, map));
            }
        }
    }

    /// <summary>
    /// Null and objects outside the map come back unchanged.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> map) =>
        value is not null && map.TryGetValue(value, out object? clone) ? clone : value;

    private static EngineObject CloneAsset(EngineObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        object copy = CreateInstance(original.GetType());
        // Mapping the asset to its copy makes a field that refers to the asset itself point at the
        // copy; other engine objects stay shared.
        map[original] = copy;
        CopyFields(original, copy, map);
        var asset = (EngineObject)copy;
        asset.Name = original.Name + "(Clone)";
        asset.CopyAssetFrom(original);
        return asset;
    }

    private static object CreateInstance(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            // A type without a parameterless constructor is created without running any, so its
            // field initializers don't run either and fields start at zero or null until they are
            // copied.
            return RuntimeHelpers.GetUninitializedObject(type);
        }
    }
}
