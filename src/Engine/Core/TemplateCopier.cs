using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Engine
{
    /// <summary>
    /// Copies object trees: each component is made with its constructor, then its designer fields are copied
    /// (public instance fields and [DesignerField] ones; never [NonSerialized], static or read-only). References
    /// into the copied tree are remapped; references outside it stay; lists and arrays are copied element by
    /// element; [Serializable] records are copied deeply.
    /// </summary>
    internal static class TemplateCopier
    {
        static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

        public static GameObject CopyTree(GameObject original, out Dictionary<Object, Object> map)
        {
            var m = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
            map = m;
            var pairs = new List<(Component from, Component to)>();
            GameObject root;
            using (SceneRegistry.DormantScope())
            {
                root = CloneObjects(original, null, m, pairs);
            }
            Object? Remap(Object? o) => o is not null && m.TryGetValue(o, out var mapped) ? mapped : o;
            foreach (var (from, to) in pairs)
            {
                CopyFields(from, to, m, 0);
                to.EngineCopiedFrom(from, Remap);
            }
            return root;
        }

        static GameObject CloneObjects(GameObject src, Transform? parent, Dictionary<Object, Object> map, List<(Component, Component)> pairs)
        {
            var go = src.transform is RectTransform ? new GameObject(src.name, typeof(RectTransform)) : new GameObject(src.name);
            go.tag = src.tag;
            go.layer = src.layer;
            go.SetActiveRaw(src.activeSelf);
            map[src] = go;
            map[src.transform] = go.transform;
            go.transform.CopyLocalFrom(src.transform);
            if (parent is not null) go.transform.AttachChildRaw(parent);
            foreach (var comp in src.m_components)
            {
                if (comp is Transform || comp.m_destroyed) continue;
                var copy = (Component)Activator.CreateInstance(comp.GetType(), nonPublic: true)!;
                copy.m_gameObject = go;
                go.m_components.Add(copy);
                map[comp] = copy;
                pairs.Add((comp, copy));
            }
            foreach (var child in src.transform.m_children)
                CloneObjects(child.gameObject, go.transform, map, pairs);
            return go;
        }

        internal static FieldInfo[] DesignerFields(Type type) => s_fields.GetOrAdd(type, t =>
        {
            var list = new List<FieldInfo>();
            for (var cur = t; cur is not null && cur != typeof(Object) && cur != typeof(object); cur = cur.BaseType)
            {
                foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                    if (!f.IsPublic && f.GetCustomAttribute<DesignerFieldAttribute>() is null) continue;
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    list.Add(f);
                }
            }
            return list.ToArray();
        });

        static void CopyFields(object from, object to, Dictionary<Object, Object> map, int depth)
        {
            foreach (var f in DesignerFields(from.GetType()))
            {
                var value = f.GetValue(from);
                if (!TryCopyValue(value, f.FieldType, map, depth, out var copied)) continue;
                f.SetValue(to, copied);
            }
        }

        enum Kind { Same, EngineObject, StructRecord, Array, List, Record, Skip }

        static readonly ConcurrentDictionary<Type, Kind> s_kinds = new();

        // What a value of this runtime type is for copying, found once per type.
        static Kind KindOf(Type type) => s_kinds.GetOrAdd(type, t =>
        {
            if (typeof(Object).IsAssignableFrom(t)) return Kind.EngineObject;
            if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return Kind.Same;
            // A struct is already a copy; only one that holds references needs its fields copied (remapped) too.
            if (t.IsValueType) return IsRecord(t) && HoldsReferences(t) ? Kind.StructRecord : Kind.Same;
            if (t.IsArray) return t.GetArrayRank() == 1 ? Kind.Array : Kind.Skip;
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return Kind.List;
            return IsRecord(t) ? Kind.Record : Kind.Skip;
        });

        /// <summary>The copy of one field value; false when the kind is not copied (left as the constructor made it).</summary>
        static bool TryCopyValue(object? value, Type declared, Dictionary<Object, Object> map, int depth, out object? copy)
        {
            copy = null;
            if (value is null) return true;
            var type = value.GetType();
            switch (KindOf(type))
            {
                case Kind.EngineObject:
                    var obj = (Object)value;
                    copy = map.TryGetValue(obj, out var mapped) ? mapped : obj;
                    return true;
                case Kind.Same:
                    copy = value;
                    return true;
                case Kind.StructRecord:
                    if (depth >= MaxDepth) { copy = value; return true; }
                    // A fresh box of the value keeps its private fields; the copied ones are then overwritten.
                    object boxed = System.Runtime.CompilerServices.RuntimeHelpers.GetObjectValue(value)!;
                    CopySerializableFields(value, boxed, map, depth + 1);
                    copy = boxed;
                    return true;
                case Kind.Array:
                {
                    if (depth > MaxDepth) { copy = value; return true; }
                    var src = (Array)value;
                    var elem = type.GetElementType()!;
                    var arr = Array.CreateInstance(elem, src.Length);
                    for (int i = 0; i < src.Length; i++)
                    {
                        var item = src.GetValue(i);
                        arr.SetValue(TryCopyValue(item, elem, map, depth + 1, out var e) ? e : item, i);
                    }
                    copy = arr;
                    return true;
                }
                case Kind.List:
                {
                    if (depth > MaxDepth) { copy = value; return true; }
                    var elem = type.GetGenericArguments()[0];
                    var src = (IList)value;
                    var list = (IList)Activator.CreateInstance(type, src.Count)!;
                    // An element of a kind that is not copied is shared with the original rather than lost.
                    foreach (var item in src)
                        list.Add(TryCopyValue(item, elem, map, depth + 1, out var e) ? e : item);
                    copy = list;
                    return true;
                }
                case Kind.Record:
                {
                    if (depth > MaxDepth) { copy = value; return true; }
                    object? fresh;
                    try { fresh = Activator.CreateInstance(type, nonPublic: true); }
                    catch (MissingMethodException) { fresh = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type); }
                    CopySerializableFields(value, fresh!, map, depth + 1);
                    copy = fresh;
                    return true;
                }
                default:
                    return false;
            }
        }

        const int MaxDepth = 8;

        // A plain record of our own (not a framework type) marked [Serializable].
        static bool IsRecord(Type type)
            => type.IsDefined(typeof(SerializableAttribute), false)
               && !(type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal)
               && !typeof(Delegate).IsAssignableFrom(type);

        static readonly ConcurrentDictionary<Type, bool> s_holdsReferences = new();

        static bool HoldsReferences(Type type) => s_holdsReferences.GetOrAdd(type, t =>
        {
            foreach (var f in RecordFields(t))
                if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(decimal)
                    && (!f.FieldType.IsValueType || (f.FieldType != t && HoldsReferences(f.FieldType))))
                    return true;
            return false;
        });

        static void CopySerializableFields(object from, object to, Dictionary<Object, Object> map, int depth)
        {
            foreach (var f in RecordFields(from.GetType()))
            {
                if (TryCopyValue(f.GetValue(from), f.FieldType, map, depth, out var c)) f.SetValue(to, c);
            }
        }

        static readonly ConcurrentDictionary<Type, FieldInfo[]> s_recordFields = new();

        // Records copy their public and [DesignerField] fields, read-only ones included (records set them in constructors).
        static FieldInfo[] RecordFields(Type type) => s_recordFields.GetOrAdd(type, t =>
        {
            var list = new List<FieldInfo>();
            for (var cur = t; cur is not null && cur != typeof(object) && cur != typeof(ValueType); cur = cur.BaseType)
                foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                    if (!f.IsPublic && f.GetCustomAttribute<DesignerFieldAttribute>() is null) continue;
                    if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    list.Add(f);
                }
            return list.ToArray();
        });
    }
}
