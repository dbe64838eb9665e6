using System;
using System.Reflection;

namespace Engine.UI
{
    /// <summary>What a persistent listener passes to its method.</summary>
    public enum ListenerMode { Void, Object, Int, Float, String, Bool, EventDefined }

    /// <summary>
    /// A listener a designer wires in content: a target object and a method name, with an optional fixed argument.
    /// An Int argument also reaches a method whose parameter is an enumeration over <c>int</c> (the number becomes
    /// that value); a method taking <c>int</c> itself wins when both exist. Instance methods only.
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

        /// <summary>
        /// Calls the method on the target now, inside the event's invocation. <paramref name="eventArg"/> is the
        /// event's own value for <see cref="ListenerMode.EventDefined"/>.
        /// </summary>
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
                ListenerMode.Int => new object?[] { IntArgument(method) },
                ListenerMode.Float => new object?[] { floatArgument },
                ListenerMode.String => new object?[] { stringArgument },
                ListenerMode.Bool => new object?[] { boolArgument },
                ListenerMode.Object => new object?[] { objectArgument == null ? null : objectArgument },
                _ => new object?[] { eventArg },
            };
            try { method.Invoke(t, args); }
            catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e, t, "listener " + methodName); }
        }

        // An enumeration parameter takes the number as its own value: reflection does not convert it.
        object IntArgument(MethodInfo method)
        {
            var type = method.GetParameters()[0].ParameterType;
            return type.IsEnum ? Enum.ToObject(type, intArgument) : intArgument;
        }

        static bool IsIntEnum(Type type) => type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int);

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
            m_method = Find(type, arg, false);
            if (m_method == null && mode == ListenerMode.Int) m_method = Find(type, arg, true);
            return m_method;
        }

        /// <summary>The first method of the name that takes the argument, from the most derived class down.</summary>
        MethodInfo? Find(Type type, Type? arg, bool intEnum)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            for (var cur = type; cur != null; cur = cur.BaseType)
            {
                foreach (var m in cur.GetMethods(flags))
                {
                    if (m.Name != methodName || m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (arg == null ? ps.Length == 0 : ps.Length == 1 && Takes(ps[0].ParameterType, arg, intEnum)) return m;
                }
            }
            return null;
        }

        static bool Takes(Type parameter, Type arg, bool intEnum) =>
            intEnum ? arg == typeof(int) && IsIntEnum(parameter) : parameter.IsAssignableFrom(arg);
    }
}
