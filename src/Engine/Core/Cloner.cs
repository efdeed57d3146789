// Instantiate: a deep copy of an object tree. Component fields are copied member by member; any field
// that points into the template tree (objects, components, transforms, or entries of arrays and lists)
// is re-pointed at the matching copy. Arrays and lists (List<T>) are copied, so template and copy never
// share one (an empty array, which nothing can change, is shared); other references (materials, clips,
// sprites, dictionaries) stay shared.
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

public static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();
    // The member-wise copy as a delegate: calling it allocates only the copy, where reflection's Invoke
    // also allocates its own bookkeeping on every call.
    private static readonly Func<object, object> s_memberwise = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    // The template-to-copy map and the list of copied components, kept between calls (per thread, since
    // each host runs on its own). A creation hook that instantiates during a copy takes a fresh pair.
    [ThreadStatic] private static Scratch? t_scratch;

    private sealed class Scratch
    {
        public readonly Dictionary<EngineObject, EngineObject> map = new(64, ReferenceEqualityComparer.Instance);
        public readonly List<(Component src, Component dst)> pairs = new(32);
    }

    public static T Instantiate<T>(T template, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        var srcRoot = template switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException("Only objects and components can be instantiated"),
        };
        var scratch = t_scratch ?? new Scratch();
        t_scratch = null;
        var map = scratch.map;
        var pairs = scratch.pairs;
        try
        {
            return Copy(template, srcRoot, parent, worldPositionStays, map, pairs);
        }
        finally
        {
            // Nothing of the copy stays referenced by the kept map and list.
            map.Clear();
            pairs.Clear();
            t_scratch = scratch;
        }
    }

    private static T Copy<T>(T template, GameObject srcRoot, Transform? parent, bool worldPositionStays,
        Dictionary<EngineObject, EngineObject> map, List<(Component src, Component dst)> pairs) where T : EngineObject
    {
        var host = srcRoot.Host;
        var lifecycle = host.Lifecycle;

        // Build the whole tree inactive-to-lifecycle first so that every reference can be mapped
        // before any creation hook sees the copy.
        bool wasDeferring = lifecycle.DeferAwake;
        lifecycle.DeferAwake = true;
        GameObject copy;
        try
        {
            copy = host.TryGet<PreparedCopies>()?.Take(srcRoot) is { } shell
                ? FillTree(shell, srcRoot, parent, map, pairs)
                : CopyTree(srcRoot, parent, map, pairs);
            // Without a parent the copy appears where the original is in the world.
            if (parent is null || worldPositionStays)
            {
                copy.transform.position = srcRoot.transform.position;
                copy.transform.rotation = srcRoot.transform.rotation;
            }
            foreach (var (src, dst) in pairs) Remap(dst, map);
            foreach (var (src, dst) in pairs) dst.OnCloned(src);
        }
        finally { lifecycle.DeferAwake = wasDeferring; }
        // The result is read before the deferred creation hooks run, which may instantiate in turn.
        var result = template is GameObject ? (T)(EngineObject)copy : (T)map[template];
        if (!wasDeferring) lifecycle.FlushDeferredAwake();

        return result;
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        // The copy's list of components is sized once for what it will hold, instead of growing while it is filled.
        var dst = new GameObject(src.name, src.transform.GetType(), parent, Math.Max(4, src.components.Count)) { tag = src.tag, layer = src.layer };
        if (!src.activeSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.CopyFrom(src.transform);
        dst.transform.CopyLocalPose(src.transform);
        foreach (var c in src.components)
        {
            if (c is Transform || !c.IsAlive) continue;
            var clone = (Component)s_memberwise(c);
            Revive(clone);
            map[c] = clone;
            pairs.Add((c, clone));
        }
        // Attach after mapping so that components see their copied siblings.
        foreach (var c in src.components)
            if (c is not Transform && map.TryGetValue(c, out var cl)) dst.AddComponent((Component)cl);
        foreach (var child in src.transform.children) CopyTree(child.gameObject, dst.transform, map, pairs);
        return dst;
    }

    // A copied component starts life afresh: alive, and not yet woken, started or enabled.
    private static void Revive(Component clone)
    {
        clone.IsAlive = true;
        clone.IsDestroyPending = false;
        clone.awoken = clone.started = clone.startQueued = clone.enableCalled = false;
    }

    // The same as CopyTree, into the objects of a prepared copy (see PreparedCopies) instead of new ones:
    // the same steps in the same order, each component made equal to its template field by field.
    private static GameObject FillTree(PreparedCopies.Shell shell, GameObject src, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var dst = shell.go;
        dst.Bear(src.name, parent);
        dst.tag = src.tag;
        dst.layer = src.layer;
        if (!src.activeSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.CopyFrom(src.transform);
        dst.transform.CopyLocalPose(src.transform);
        int k = 0;
        foreach (var c in src.components)
        {
            if (!PreparedCopies.Copied(c)) continue;
            var clone = shell.parts[k++];
            CopyFields(c, clone);
            Revive(clone);
            map[c] = clone;
            pairs.Add((c, clone));
        }
        foreach (var c in src.components)
            if (c is not Transform && map.TryGetValue(c, out var cl)) dst.AddComponent((Component)cl);
        var kids = src.transform.children;
        for (int i = 0; i < kids.Count; i++) FillTree(shell.children[i], kids[i].gameObject, dst.transform, map, pairs);
        return dst;
    }

    /// <summary>Makes <paramref name="dst"/> a member-wise copy of <paramref name="src"/>, an object of the same type.</summary>
    internal static void CopyFields(object src, object dst) => s_copiers.GetOrAdd(src.GetType(), MakeCopier)(src, dst);

    private static readonly ConcurrentDictionary<Type, Action<object, object>> s_copiers = new();

    // Every instance field of the type and its bases, read-only ones too, stored as a member-wise
    // copy stores them; but for the component's own storage of a prepared copy.
    private static Action<object, object> MakeCopier(Type type)
    {
        var method = new System.Reflection.Emit.DynamicMethod("CopyFields_" + type.Name, null, [typeof(object), typeof(object)], typeof(Cloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(KeptByPreparedCopyAttribute), false)) continue;
                il.Emit(System.Reflection.Emit.OpCodes.Ldarg_1);
                il.Emit(System.Reflection.Emit.OpCodes.Castclass, type);
                il.Emit(System.Reflection.Emit.OpCodes.Ldarg_0);
                il.Emit(System.Reflection.Emit.OpCodes.Castclass, type);
                il.Emit(System.Reflection.Emit.OpCodes.Ldfld, f);
                il.Emit(System.Reflection.Emit.OpCodes.Stfld, f);
            }
        il.Emit(System.Reflection.Emit.OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    private static void Remap(Component dst, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(dst.GetType()))
        {
            var v = f.GetValue(dst);
            switch (v)
            {
                case null: continue;
                case EngineObject eo:
                    if (map.TryGetValue(eo, out var m)) f.SetValue(dst, m);
                    break;
                case Array { Length: 0 }:
                    // An empty array holds nothing to change: template and copy can share it.
                    break;
                case Array arr when arr.Rank == 1:
                    // Arrays and lists belong to the copy: a copy that changes them leaves the template alone.
                    var na = (Array)arr.Clone();
                    if (!arr.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < na.Length; i++)
                            if (na.GetValue(i) is EngineObject e && map.TryGetValue(e, out var me)) na.SetValue(me, i);
                    f.SetValue(dst, na);
                    break;
                case Array other:
                    f.SetValue(dst, other.Clone());
                    break;
                case IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var nl = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
                    foreach (var item in list) nl.Add(item is EngineObject ie && map.TryGetValue(ie, out var mi) ? mi : item);
                    f.SetValue(dst, nl);
                    break;
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type t) => s_fields.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        for (var x = type; x is not null && x != typeof(Component); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                // Read-only fields too: a read-only list must not end up shared by template and copy.
                if (!f.FieldType.IsValueType) list.Add(f);
        return list.ToArray();
    });
}
