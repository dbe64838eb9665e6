/*
 * Finds out which engine steps a behaviour type overrides and packs them into one bit set,
 * together with the type's execution order. For answers from a per-type cache and calls Scan on a
 * miss; Scan uses reflection to match the type's overrides against the name table.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine
{
    /// <summary>
    /// One distinct bit per step, so a type's steps combine with | and are tested with &amp;.
    /// </summary>
    [Flags]
    internal enum StepFlags
    {
        None = 0,
        Create = 1 << 0, Enable = 1 << 1, Disable = 1 << 2, Start = 1 << 3,
        FixedUpdate = 1 << 4, Update = 1 << 5, LateUpdate = 1 << 6, Destroy = 1 << 7,
        InterfaceDraw = 1 << 8, Quit = 1 << 9, Pause = 1 << 10, Focus = 1 << 11,
        TriggerEnter = 1 << 12, TriggerStay = 1 << 13, TriggerExit = 1 << 14,
        CollisionEnter = 1 << 15, CollisionStay = 1 << 16, CollisionExit = 1 << 17,
        TriggerEnter2D = 1 << 18, TriggerStay2D = 1 << 19, TriggerExit2D = 1 << 20,
        CollisionEnter2D = 1 << 21, CollisionStay2D = 1 << 22, CollisionExit2D = 1 << 23,
    }

    /// <summary>Which steps a behaviour type overrides, found once per type.</summary>
    internal static class StepTable
    {
        static readonly ConcurrentDictionary<Type, (StepFlags flags, int order)> s_cache = new();

        /// <summary>
        /// Pairs method names with bits. The names are compared as exact strings, so renaming a
        /// step method on Behaviour means changing its entry here, or its flag is no longer set.
        /// </summary>
        static readonly (string name, StepFlags flag)[] s_steps =
        {
            ("OnCreate", StepFlags.Create), ("OnEnable", StepFlags.Enable), ("OnDisable", StepFlags.Disable),
            ("Start", StepFlags.Start), ("FixedUpdate", StepFlags.FixedUpdate), ("Update", StepFlags.Update),
            ("LateUpdate", StepFlags.LateUpdate), ("OnDestroy", StepFlags.Destroy), ("OnInterfaceDraw", StepFlags.InterfaceDraw),
            ("OnQuit", StepFlags.Quit), ("OnPause", StepFlags.Pause), ("OnFocus", StepFlags.Focus),
            ("OnTriggerEnter", StepFlags.TriggerEnter), ("OnTriggerStay", StepFlags.TriggerStay), ("OnTriggerExit", StepFlags.TriggerExit),
            ("OnCollisionEnter", StepFlags.CollisionEnter), ("OnCollisionStay", StepFlags.CollisionStay), ("OnCollisionExit", StepFlags.CollisionExit),
            ("OnTriggerEnter2D", StepFlags.TriggerEnter2D), ("OnTriggerStay2D", StepFlags.TriggerStay2D), ("OnTriggerExit2D", StepFlags.TriggerExit2D),
            ("OnCollisionEnter2D", StepFlags.CollisionEnter2D), ("OnCollisionStay2D", StepFlags.CollisionStay2D), ("OnCollisionExit2D", StepFlags.CollisionExit2D),
        };

        /// <summary>
        /// Threads asking for a new type at the same moment may both scan it; the results are equal
        /// and one is kept.
        /// </summary>
        public static (StepFlags flags, int order) For(Type type) => s_cache.GetOrAdd(type, Scan);

        static (StepFlags, int) Scan(Type type)
        {
            StepFlags flags = StepFlags.None;
            const BindingFlags bf = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            foreach (var m in type.GetMethods(bf))
            {
                // A method still declared by Behaviour itself has not been overridden. Overrides
                // inherited from a class in between do count, because GetMethods returns them too.
                if (!m.IsVirtual || m.DeclaringType == typeof(Behaviour)) continue;
                var baseDef = m.GetBaseDefinition();
                // Drops methods that merely share a step's name, such as one declared with new
                // virtual, since their base definition is not on Behaviour. Example: a type
                // overriding OnCreate and Update gets 1 | 32 = 33.
                if (baseDef.DeclaringType != typeof(Behaviour)) continue;
                foreach (var (name, flag) in s_steps)
                    if (m.Name == name) flags |= flag;
            }
            // The attribute is also looked for on base classes; a type without one gets order 0.
            var attr = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true);
            return (flags, attr?.Order ?? 0);
        }
    }
}
