using System;
using System.Reflection;

namespace Engine.UI
{
    /// <summary>What a persistent listener passes to its method.</summary>
    public enum ListenerMode { Void, Object, Int, Float, String, Bool, EventDefined }

    /// <summary>
    /// A listener a designer wires in content: a target object and a method name, with an optional fixed argument.
    /// A record, so a template copy carries it and points its target at the copy's own object.
    /// </summary>
    [Serializable]
    public sealed class PersistentListener
    {
        public Object? target;
        public string methodName = "";
        public ListenerMode mode = ListenerMode.Void;
        public int intArgument;
        public float floatArgument;
        public string stringArgument = "";
        public bool boolArgument;
        public Object? objectArgument;
        public bool enabled = true;

        [NonSerialized] MethodInfo? m_method;
        [NonSerialized] Type? m_boundType;
        [NonSerialized] Type? m_boundArg;

        public PersistentListener() { }

        public PersistentListener(Object target, string methodName, ListenerMode mode = ListenerMode.Void)
        {
            this.target = target;
            this.methodName = methodName ?? "";
            this.mode = mode;
        }

        /// <summary>Calls the method on the target. <paramref name="eventArg"/> is the event's own value for <see cref="ListenerMode.EventDefined"/>.</summary>
        public void Invoke(object? eventArg, Type? eventArgType)
        {
            if (!enabled || target == null || string.IsNullOrEmpty(methodName)) return;
            var t = target!;
            var method = Resolve(t.GetType(), eventArgType);
            if (method == null)
            {
                Log.Warning($"listener: no method '{methodName}' for this argument on {t.GetType().Name}", t);
                return;
            }
            object?[] args = mode switch
            {
                ListenerMode.Void => Array.Empty<object?>(),
                ListenerMode.Int => new object?[] { intArgument },
                ListenerMode.Float => new object?[] { floatArgument },
                ListenerMode.String => new object?[] { stringArgument },
                ListenerMode.Bool => new object?[] { boolArgument },
                ListenerMode.Object => new object?[] { objectArgument == null ? null : objectArgument },
                _ => new object?[] { eventArg },
            };
            try { method.Invoke(t, args); }
            catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e, t, "listener " + methodName); }
        }

        Type? ArgumentType(Type? eventArgType) => mode switch
        {
            ListenerMode.Void => null,
            ListenerMode.Int => typeof(int),
            ListenerMode.Float => typeof(float),
            ListenerMode.String => typeof(string),
            ListenerMode.Bool => typeof(bool),
            ListenerMode.Object => objectArgument == null ? typeof(Object) : objectArgument!.GetType(),
            _ => eventArgType,
        };

        MethodInfo? Resolve(Type type, Type? eventArgType)
        {
            var arg = ArgumentType(eventArgType);
            if (m_method != null && m_boundType == type && m_boundArg == arg) return m_method;
            m_boundType = type;
            m_boundArg = arg;
            m_method = null;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
            for (var cur = type; cur != null && m_method == null; cur = cur.BaseType)
            {
                foreach (var m in cur.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != methodName || m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (arg == null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(arg))
                    {
                        m_method = m;
                        break;
                    }
                }
            }
            return m_method;
        }
    }
}
