using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>A part of one scene object. Engine components without a switch derive from this directly.</summary>
    public class Component : Object
    {
        internal GameObject? m_gameObject;
        internal ComponentState m_state = ComponentState.New;

        /// <summary>The object this component belongs to. Valid for the component's whole life.</summary>
        public GameObject gameObject => m_gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

        internal GameObject? gameObjectOrNull => m_gameObject;

        public Transform transform => gameObject.transform;

        public ComponentState state => m_state;

        public override string name
        {
            get => m_gameObject is null ? base.name : m_gameObject.name;
            set { if (m_gameObject is not null) m_gameObject.name = value; else base.name = value; }
        }

        public string tag
        {
            get => gameObject.tag;
            set => gameObject.tag = value;
        }

        public override bool IsAlive() => !m_destroyed && m_gameObject is not null && !m_gameObject.m_destroyed;

        internal override string DescribeForLog() => (m_gameObject is null ? "(detached)" : m_gameObject.GetPath()) + " " + GetType().Name;

        public bool CompareTag(string t) => gameObject.CompareTag(t);

        public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
        public Component? GetComponent(Type type) => gameObject.GetComponent(type);
        public bool TryGetComponent<T>(out T? component) where T : class => gameObject.TryGetComponent(out component);
        public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
        public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
        public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
        public Component? GetComponentInChildren(Type type, bool includeInactive = false) => gameObject.GetComponentInChildren(type, includeInactive);
        public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
        public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
        public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

        /// <summary>Whether the lifecycle treats this component as switched on. Components without a switch are always on.</summary>
        internal virtual bool IsSwitchedOn => true;

        // Engine-side hooks for components without a Behaviour's steps (transforms, bodies, filters).
        // Order over a life: EngineCreated once; EngineActivated/EngineDeactivated in strict alternation while the
        // object enters and leaves the active hierarchy; on destruction EngineDeactivated (if active), then
        // EngineDestroyed (only if EngineCreated ran).
        internal bool m_engineActive;
        internal virtual void EngineCreated() { }
        internal virtual void EngineDestroyed() { }
        internal virtual void EngineActivated() { }
        internal virtual void EngineDeactivated() { }

        /// <summary>Called on a copy after its designer fields were copied from <paramref name="original"/>.</summary>
        internal virtual void EngineCopiedFrom(Component original, Func<Object?, Object?> remap) { }
    }
}
