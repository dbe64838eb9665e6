using System;

namespace Engine
{
    /// <summary>Marks a non-public field that a designer sets: template copies copy it like a public field.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class DesignerFieldAttribute : Attribute { }

    /// <summary>
    /// Orders a component type's late steps (and its other per-frame steps) against others: lower runs first,
    /// equal orders keep registration order.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    public sealed class ExecutionOrderAttribute : Attribute
    {
        public ExecutionOrderAttribute(int order) => Order = order;
        public int Order { get; }

        /// <summary>The order for steps that must run after every other late step.</summary>
        public const int Last = int.MaxValue;
    }

    /// <summary>Component type that an object may carry only once: a second AddComponent returns the first.</summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    public sealed class DisallowMultipleComponentAttribute : Attribute { }
}
