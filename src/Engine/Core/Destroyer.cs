using System.Collections.Generic;

namespace Engine
{
    /// <summary>Deferred destruction: requests land at the end of the frame (or when their scaled-time delay is over).</summary>
    internal sealed class Destroyer
    {
        readonly List<Object> m_pending = new();
        readonly List<(Object obj, float due)> m_timed = new();

        /// <summary>Set when a destruction was carried out, so the runtime compacts its step lists.</summary>
        public bool AnyCarriedOut { get; set; }

        public void Request(Object obj, float delay)
        {
            if (obj.m_destroyed || obj.m_destroyRequested) return;
            if (delay > 0f)
            {
                m_timed.Add((obj, Time.time + delay));
                return;
            }
            obj.m_destroyRequested = true;
            m_pending.Add(obj);
        }

        /// <summary>Frame phase 11: carries out what is due. Destructions requested by destruction steps land in the same pass.</summary>
        public void ProcessDue()
        {
            for (int i = m_timed.Count - 1; i >= 0; i--)
            {
                var (obj, due) = m_timed[i];
                if (Time.time + 1e-6f < due) continue;
                m_timed.RemoveAt(i);
                if (!obj.m_destroyed && !obj.m_destroyRequested) { obj.m_destroyRequested = true; m_pending.Add(obj); }
            }
            int guard = 0;
            while (m_pending.Count > 0 && guard++ < 64)
            {
                var batch = m_pending.ToArray();
                m_pending.Clear();
                foreach (var obj in batch) CarryOut(obj);
                AnyCarriedOut = true;
            }
        }

        /// <summary>A destruction of the component, its object or an ancestor was asked for and not carried out yet.</summary>
        public static bool IsPending(Component comp)
        {
            if (comp.m_destroyRequested) return true;
            for (var t = comp.m_gameObject?.m_transform; t is not null; t = t.m_parent)
                if (t.m_gameObject is not null && t.m_gameObject.m_destroyRequested) return true;
            return false;
        }

        public void Clear()
        {
            m_pending.Clear();
            m_timed.Clear();
        }

        /// <summary>Destroys now: switched-off and destruction steps (for created components), then detaches.</summary>
        public static void CarryOut(Object obj)
        {
            if (obj.m_destroyed) return;
            switch (obj)
            {
                case GameObject go:
                    DestroyTree(go);
                    break;
                case Transform t:
                    Log.Error("a transform cannot be destroyed alone; destroy its object instead", t);
                    obj.m_destroyRequested = false;
                    break;
                case Component comp:
                    DestroyComponent(comp);
                    comp.m_gameObject?.RemoveComponent(comp);
                    break;
                case Texture2D texture:
                    obj.m_destroyed = true;
                    texture.ReleasePixels();
                    break;
                default:
                    obj.m_destroyed = true;
                    break;
            }
        }

        static void DestroyTree(GameObject top)
        {
            var all = new List<GameObject>();
            Collect(top, all);
            // Steps run meanwhile may add or remove components: each object's are walked as they were (pooled copies).
            foreach (var go in all)
            {
                var comps = go.RentComponentsSnapshot(out int n);
                for (int i = 0; i < n; i++)
                    if (comps[i] is Behaviour b && !b.m_destroyed) { b.m_routines?.StopAll(); Lifecycle.Disable(b); }
                GameObject.ReturnSnapshot(comps, n);
            }
            foreach (var go in all)
            {
                var comps = go.RentComponentsSnapshot(out int n);
                for (int i = 0; i < n; i++) DestroyComponent(comps[i]);
                GameObject.ReturnSnapshot(comps, n);
            }
            top.transform.DetachForDestroy();
            foreach (var go in all) go.m_destroyed = true;
        }

        static void Collect(GameObject go, List<GameObject> into)
        {
            into.Add(go);
            foreach (var child in go.transform.m_children) Collect(child.gameObject, into);
        }

        static void DestroyComponent(Component comp)
        {
            if (comp.m_destroyed) return;
            bool created = comp.m_state != ComponentState.New;
            if (comp is Behaviour b)
            {
                b.m_routines?.StopAll();
                Lifecycle.Disable(b);
                if (created && (b.m_steps & StepFlags.Destroy) != 0) Lifecycle.Call(b, StepFlags.Destroy);
            }
            else
            {
                Lifecycle.DeactivateEngine(comp);
                if (created) Lifecycle.Guard(comp, EngineHook.Destroyed);
            }
            comp.m_state = ComponentState.Destroyed;
            comp.m_destroyed = true;
        }
    }
}
