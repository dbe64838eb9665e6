using System;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq.Expressions;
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

        // One map kept per thread between copies, emptied after each: the map was the largest piece of a copy's
        // garbage. A copy made while another runs on the same thread takes a fresh one.
        [ThreadStatic] static Dictionary<Object, Object>? t_spareMap;
        const int MaxSpareEntries = 4096;

        /// <summary>Drops the kept map of the calling thread (hosts and tests between runs).</summary>
        internal static void ResetStatics() => t_spareMap = null;

        /// <summary>
        /// Copies the tree of <paramref name="original"/> outside every scene (no steps run). <paramref name="wantedCopy"/>
        /// is the copy of <paramref name="wanted"/> (an object or component of the tree), or none when it is not in it.
        /// </summary>
        public static GameObject CopyTree(GameObject original, Object wanted, out Object? wantedCopy)
        {
            int objects = 0, components = 0;
            Count(original.transform, ref objects, ref components);
            var m = t_spareMap ?? new Dictionary<Object, Object>(objects + components, ReferenceEqualityComparer.Instance);
            t_spareMap = null;
            m.EnsureCapacity(objects + components);
            try
            {
                GameObject root;
                SceneRegistry.EnterDormant();
                try { root = CloneObjects(original, null, m); }
                finally { SceneRegistry.ExitDormant(); }
                Func<Object?, Object?> remap = o => o is not null && m.TryGetValue(o, out var mapped) ? mapped : o;
                CopyAllFields(original, root, m, remap);
                wantedCopy = m.TryGetValue(wanted, out var found) ? found : null;
                return root;
            }
            finally
            {
                if (m.Count <= MaxSpareEntries)
                {
                    m.Clear();
                    t_spareMap = m;
                }
            }
        }

        // Objects and components counted with their transforms: the number of entries the map gets.
        static void Count(Transform t, ref int objects, ref int components)
        {
            objects++;
            components += t.gameObject.m_components.Length;
            foreach (var child in t.m_children) Count(child, ref objects, ref components);
        }

        // The copy has the original's shape (nothing runs in between), so both trees are walked side by side:
        // the copy's components are the original's in order, its transform first and destroyed ones left out.
        static void CopyAllFields(GameObject src, GameObject dst, Dictionary<Object, Object> map, Func<Object?, Object?> remap)
        {
            int j = 1;
            foreach (var comp in src.m_components)
            {
                if (comp is Transform || comp.m_destroyed) continue;
                var copy = dst.m_components[j++];
                PlanOf(comp.GetType()).copy(comp, copy, map);
                copy.EngineCopiedFrom(comp, remap);
            }
            var from = src.transform.m_children;
            var to = dst.transform.m_children;
            for (int i = 0; i < from.Length; i++) CopyAllFields(from[i].gameObject, to[i].gameObject, map, remap);
        }

        static GameObject CloneObjects(GameObject src, Transform? parent, Dictionary<Object, Object> map)
        {
            var go = new GameObject(src.name, src.transform is RectTransform, src.m_components.Length);
            go.tag = src.tag;
            go.layer = src.layer;
            go.SetActiveRaw(src.activeSelf);
            map[src] = go;
            map[src.transform] = go.transform;
            go.transform.CopyLocalFrom(src.transform);
            if (parent is not null) go.transform.AttachChildRaw(parent);
            go.transform.ReserveChildren(src.transform.childCount);
            foreach (var comp in src.m_components)
            {
                if (comp is Transform || comp.m_destroyed) continue;
                var copy = (Component)PlanOf(comp.GetType()).create();
                copy.m_gameObject = go;
                go.AddComponentEntry(copy);
                map[comp] = copy;
            }
            foreach (var child in src.transform.m_children)
                CloneObjects(child.gameObject, go.transform, map);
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

        /// <summary>How one component type is made and has its designer fields copied: built once per type, then reused.</summary>
        sealed class Plan
        {
            public Func<object> create = null!;
            public Action<object, object, Dictionary<Object, Object>> copy = null!;
            public bool reflected;
        }

        static readonly ConcurrentDictionary<Type, Plan> s_plans = new();

        /// <summary>
        /// Set by the window host: a type's first plan reads and writes its fields through reflection while the
        /// compiled plan is built on a worker and then takes its place, so the first copies of a run do not wait for
        /// the expression compiler (tens of milliseconds over the first screens). Copies come out the same.
        /// </summary>
        internal static volatile bool CompileInBackground;

        static Plan PlanOf(Type type)
        {
            if (s_plans.TryGetValue(type, out var plan)) return plan;
            if (!CompileInBackground) return s_plans.GetOrAdd(type, BuildPlan);
            plan = s_plans.GetOrAdd(type, BuildReflectedPlan);
            if (plan.reflected && s_compiling.TryAdd(type, 0)) CompileLater(type);
            return plan;
        }

        // Its own method: a lambda in PlanOf would allocate its captured state on every call.
        static void CompileLater(Type type) => System.Threading.Tasks.Task.Run(() =>
        {
            // A type the compiler cannot take keeps its reflected plan, which copies it the same way.
            try { s_plans[type] = BuildPlan(type); }
            catch (Exception e) { Log.Debug("copy plan of " + type.Name + " stays reflected: " + e.Message); }
        });

        static readonly ConcurrentDictionary<Type, byte> s_compiling = new();

        static Plan BuildReflectedPlan(Type type)
        {
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            var fields = DesignerFields(type);
            return new Plan
            {
                reflected = true,
                create = () =>
                {
                    try { return ctor != null && !type.IsAbstract ? ctor.Invoke(null) : Activator.CreateInstance(type, nonPublic: true)!; }
                    catch (TargetInvocationException e) when (e.InnerException is not null)
                    {
                        // As the compiled plan does: the constructor's own exception, not the wrapper.
                        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                        throw;
                    }
                },
                copy = (from, to, map) =>
                {
                    foreach (var f in fields)
                    {
                        var ft = f.FieldType;
                        if (IsPlainValue(ft)) f.SetValue(to, f.GetValue(from));
                        else if (typeof(Object).IsAssignableFrom(ft)) f.SetValue(to, RemapObject((Object?)f.GetValue(from), map));
                        else CopyGeneralField(from, to, map, ft, f.GetValue, f.SetValue);
                    }
                },
            };
        }


        // Fields whose values are copied as they are (plain values) or remapped (engine objects) are read and written
        // directly; the rest (lists, arrays, records, fields of an open type) go through TryCopyValue as before.
        static Plan BuildPlan(Type type)
        {
            var plan = new Plan();
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            plan.create = ctor != null && !type.IsAbstract
                ? Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(ctor), typeof(object))).Compile()
                : () => Activator.CreateInstance(type, nonPublic: true)!;

            var from = Expression.Parameter(typeof(object), "from");
            var to = Expression.Parameter(typeof(object), "to");
            var map = Expression.Parameter(typeof(Dictionary<Object, Object>), "map");
            var src = Expression.Variable(type, "src");
            var dst = Expression.Variable(type, "dst");
            var body = new List<Expression>
            {
                Expression.Assign(src, Expression.Convert(from, type)),
                Expression.Assign(dst, Expression.Convert(to, type)),
            };
            var remap = typeof(TemplateCopier).GetMethod(nameof(RemapObject), BindingFlags.Static | BindingFlags.NonPublic)!;
            var general = typeof(TemplateCopier).GetMethod(nameof(CopyGeneralField), BindingFlags.Static | BindingFlags.NonPublic)!;
            foreach (var f in DesignerFields(type))
            {
                var ft = f.FieldType;
                var read = Expression.Field(src, f);
                var write = Expression.Field(dst, f);
                if (IsPlainValue(ft))
                    body.Add(Expression.Assign(write, read));
                else if (typeof(Object).IsAssignableFrom(ft))
                    body.Add(Expression.Assign(write, Expression.Convert(Expression.Call(remap, Expression.Convert(read, typeof(Object)), map), ft)));
                else
                {
                    var boxedRead = Expression.Lambda<Func<object, object?>>(Expression.Convert(Expression.Field(Expression.Convert(from, type), f), typeof(object)), from).Compile();
                    var value = Expression.Parameter(typeof(object), "value");
                    var boxedWrite = Expression.Lambda<Action<object, object?>>(
                        Expression.Assign(Expression.Field(Expression.Convert(to, type), f), Expression.Convert(value, ft)), to, value).Compile();
                    body.Add(Expression.Call(general, from, to, map, Expression.Constant(ft, typeof(Type)),
                        Expression.Constant(boxedRead), Expression.Constant(boxedWrite)));
                }
            }
            var lambda = Expression.Lambda<Action<object, object, Dictionary<Object, Object>>>(Expression.Block(new[] { src, dst }, body), from, to, map);
            plan.copy = lambda.Compile();
            return plan;
        }

        // A value of this declared type is always copied as it is: no reference inside it needs remapping.
        static bool IsPlainValue(Type t) =>
            t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || (t.IsValueType && KindOf(t) == Kind.Same);

        static Object? RemapObject(Object? o, Dictionary<Object, Object> map) =>
            o is not null && map.TryGetValue(o, out var mapped) ? mapped : o;

        static void CopyGeneralField(object from, object to, Dictionary<Object, Object> map, Type declared, Func<object, object?> read, Action<object, object?> write)
        {
            if (TryCopyValue(read(from), declared, map, 0, out var copied)) write(to, copied);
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
                    // Plain values copy as they are: the whole array at once, without a box per element.
                    if (elem.IsValueType && KindOf(elem) == Kind.Same)
                    {
                        copy = src.Clone();
                        return true;
                    }
                    var arr = Array.CreateInstanceFromArrayType(type, src.Length);
                    if (!elem.IsValueType)
                    {
                        var from = (object?[])src;
                        var to = (object?[])arr;
                        for (int i = 0; i < from.Length; i++)
                        {
                            var item = from[i];
                            to[i] = TryCopyValue(item, elem, map, depth + 1, out var e) ? e : item;
                        }
                    }
                    else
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
