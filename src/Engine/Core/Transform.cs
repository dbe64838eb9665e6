using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine
{
    public enum Space { World, Self }

    /// <summary>
    /// Position, rotation and scale of an object, with parent and children in sibling order.
    /// World values are derived from the local ones through the parents; writes land at once.
    /// </summary>
    public partial class Transform : Component, IEnumerable<Transform>
    {
        internal Transform? m_parent;
        // Children in sibling order: an array and a count (leaves, most objects, have no array), as a template
        // copy makes one of these per object with children.
        Transform[]? m_childArray;
        int m_childCount;
        internal ReadOnlySpan<Transform> m_children => new(m_childArray, 0, m_childCount);
        internal Vector3 m_localPosition;
        internal Quaternion m_localRotation = Quaternion.identity;
        internal Vector3 m_localScale = Vector3.one;
        // The angles last written, while they still describe the rotation (a flag beside them, not a nullable,
        // keeps the transform a slot smaller).
        Vector3 m_eulerHintAngles;
        bool m_hasEulerHint;

        bool m_worldDirty = true;
        WorldMatrix m_localToWorld = WorldMatrix.identity;
        Quaternion m_worldRotation = Quaternion.identity;

        /// <summary>Set whenever this transform or an ancestor changes; cleared by whoever reads it (physics).</summary>
        public bool hasChanged { get; set; } = true;

        // ---- hierarchy -------------------------------------------------------------------

        public Transform? parent
        {
            get => m_parent;
            set => SetParent(value, true);
        }

        public Transform root
        {
            get
            {
                var t = this;
                while (t.m_parent is not null) t = t.m_parent;
                return t;
            }
        }

        public int childCount => m_childCount;

        public Transform GetChild(int index) =>
            (uint)index < (uint)m_childCount ? m_childArray![index] : throw new ArgumentOutOfRangeException(nameof(index), "no child at that index");

        public int GetSiblingIndex() => m_parent is null ? RootList().IndexOf(gameObject) : m_parent.ChildIndex(this);

        public void SetSiblingIndex(int index)
        {
            if (m_parent is null)
            {
                var roots = RootList();
                if (roots.Remove(gameObject)) roots.Insert(System.Math.Clamp(index, 0, roots.Count), gameObject);
                return;
            }
            m_parent.RemoveChildEntry(this);
            m_parent.InsertChildEntry(System.Math.Clamp(index, 0, m_parent.m_childCount), this);
        }

        /// <summary>Moves this object to the end of its siblings (drawn on top in the interface).</summary>
        public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

        public void SetAsFirstSibling() => SetSiblingIndex(0);

        List<GameObject> RootList() => gameObject.m_scene?.m_roots ?? new List<GameObject>();

        public bool IsChildOf(Transform? other)
        {
            if (other is null) return false;
            for (var t = this; t is not null; t = t.m_parent) if (t == (object)other) return true;
            return false;
        }

        /// <summary>A direct child by name, or a path "a/b" below this transform; none when missing.</summary>
        public Transform? Find(string path)
        {
            if (string.IsNullOrEmpty(path)) return null;
            Transform cur = this;
            // Walked segment by segment without splitting: games look children up every frame.
            int start = 0;
            while (start <= path.Length)
            {
                int end = path.IndexOf('/', start);
                if (end < 0) end = path.Length;
                var part = path.AsSpan(start, end - start);
                start = end + 1;
                if (part.Length == 0) continue;
                Transform? next = null;
                foreach (var c in cur.m_children)
                    if (!c.m_destroyed && part.SequenceEqual(c.gameObject.name)) { next = c; break; }
                if (next is null) return null;
                cur = next;
            }
            return cur;
        }

        public void DetachChildren()
        {
            foreach (var c in m_children.ToArray()) c.SetParent(null, true);
        }

        public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)m_children.ToArray()).GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>
        /// Changes the parent now (none = scene root). With <paramref name="worldPositionStays"/> the world pose is
        /// kept, else the local values. An object that thereby enters a loaded scene active runs its steps now.
        /// </summary>
        public void SetParent(Transform? newParent, bool worldPositionStays = true)
        {
            if (newParent == (object?)m_parent) return;
            if (newParent is not null && newParent.IsChildOf(this))
            {
                Log.Error("cannot parent a transform under its own descendant", this);
                return;
            }
            Vector3 pos = default, scale = default;
            Quaternion rot = default;
            if (worldPositionStays) { pos = position; rot = rotation; scale = lossyScale; }
            Reparent(newParent, () =>
            {
                if (worldPositionStays) SetWorldPoseRaw(pos, rot, scale);
            });
        }

        internal void SetParentKeepLocal(Transform newParent) => Reparent(newParent, null);

        /// <summary>Parents and places at a world pose (scale too when given) before the object's steps run.</summary>
        internal void SetParentPlaced(Transform newParent, Vector3 worldPosition, Quaternion worldRotation, Vector3? worldScale)
            => Reparent(newParent, () => SetWorldPoseRaw(worldPosition, worldRotation, worldScale));

        void Reparent(Transform? newParent, System.Action? fixPose)
        {
            var go = gameObject;
            bool before = go.IsLiveAndActive;
            Scene? oldScene = go.scene;
            if (m_parent is not null) m_parent.RemoveChildEntry(this);
            else go.m_scene?.RemoveRoot(go);
            m_parent = newParent;
            if (newParent is not null) newParent.InsertChildEntry(newParent.m_childCount, this);
            else
            {
                var target = oldScene ?? SceneRegistry.CreationScene();
                target?.AddRoot(go);
            }
            fixPose?.Invoke();
            MarkDirty();
            OnParentChanged();
            bool after = go.IsLiveAndActive;
            if (before != after) Lifecycle.OnActivationChanged(go, after);
        }

        /// <summary>Links under a parent while building a copy (no steps, no pose change).</summary>
        internal void AttachChildRaw(Transform newParent)
        {
            m_parent = newParent;
            newParent.InsertChildEntry(newParent.m_childCount, this);
            MarkDirty();
        }

        internal void DetachForDestroy()
        {
            var go = gameObject;
            if (m_parent is not null) { m_parent.RemoveChildEntry(this); m_parent = null; }
            else go.m_scene?.RemoveRoot(go);
        }

        internal virtual void OnParentChanged() { }

        internal void TakeHierarchyFrom(Transform old)
        {
            m_parent = old.m_parent;
            if (m_parent is not null) m_parent.m_childArray![m_parent.ChildIndex(old)] = this;
            (m_childArray, m_childCount) = (old.m_childArray, old.m_childCount);
            (old.m_childArray, old.m_childCount) = (null, 0);
            foreach (var c in m_children) c.m_parent = this;
            m_localPosition = old.m_localPosition;
            m_localRotation = old.m_localRotation;
            m_localScale = old.m_localScale;
            MarkDirty();
        }

        internal virtual void CopyLocalFrom(Transform src)
        {
            m_localPosition = src.m_localPosition;
            m_localRotation = src.m_localRotation;
            m_localScale = src.m_localScale;
            m_eulerHintAngles = src.m_eulerHintAngles;
            m_hasEulerHint = src.m_hasEulerHint;
            MarkDirty();
        }

        // ---- local pose ------------------------------------------------------------------

        public virtual Vector3 localPosition
        {
            get => m_localPosition;
            set { m_localPosition = value; MarkDirty(); }
        }

        public Quaternion localRotation
        {
            get => m_localRotation;
            set { m_localRotation = Quaternion.Normalize(value); m_hasEulerHint = false; MarkDirty(); }
        }

        public Vector3 localScale
        {
            get => m_localScale;
            set { m_localScale = value; MarkDirty(); }
        }

        /// <summary>Local Euler angles in degrees, each read back in [0, 360). Reads answer the angles last written when they still describe the rotation.</summary>
        public Vector3 localEulerAngles
        {
            get
            {
                if (m_hasEulerHint && Quaternion.Euler(m_eulerHintAngles) == m_localRotation) return m_eulerHintAngles;
                return m_localRotation.eulerAngles;
            }
            set
            {
                m_localRotation = Quaternion.Euler(value);
                m_eulerHintAngles = new Vector3(Wrap(value.x), Wrap(value.y), Wrap(value.z));
                m_hasEulerHint = true;
                MarkDirty();
            }
        }

        static float Wrap(float a)
        {
            a %= 360f;
            if (a < 0f) a += 360f;
            if (a >= 360f) a -= 360f;
            return a;
        }

        // ---- world pose ------------------------------------------------------------------

        public Matrix4x4 localToWorldMatrix
        {
            get { UpdateWorld(); return m_localToWorld.ToMatrix(); }
        }

        public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

        public Vector3 position
        {
            get => localToWorldMatrix.GetPosition();
            set
            {
                localPosition = m_parent is null ? value : m_parent.InverseTransformPoint(value);
            }
        }

        public Quaternion rotation
        {
            get { UpdateWorld(); return m_worldRotation; }
            set
            {
                m_localRotation = m_parent is null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(m_parent.rotation) * value);
                m_hasEulerHint = false;
                MarkDirty();
            }
        }

        public Vector3 eulerAngles
        {
            get => rotation.eulerAngles;
            set => rotation = Quaternion.Euler(value);
        }

        /// <summary>World scale, ignoring skew.</summary>
        public Vector3 lossyScale
        {
            get
            {
                var s = m_localScale;
                for (var p = m_parent; p is not null; p = p.m_parent)
                    s = Vector3.Scale(s, p.m_localScale);
                return s;
            }
        }

        public Vector3 right { get => rotation * Vector3.right; set => rotation = Quaternion.FromToRotation(Vector3.right, value); }
        public Vector3 up { get => rotation * Vector3.up; set => rotation = Quaternion.FromToRotation(Vector3.up, value); }
        public Vector3 forward
        {
            get => rotation * Vector3.forward;
            set { if (value.sqrMagnitude > 1e-12f) rotation = Quaternion.LookRotation(value); }
        }

        public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
        {
            rotation = rot;
            position = pos;
        }

        public void SetLocalPositionAndRotation(Vector3 pos, Quaternion rot)
        {
            m_localRotation = Quaternion.Normalize(rot);
            m_hasEulerHint = false;
            localPosition = pos;
        }

        /// <summary>
        /// The physics write-back of a top-level body: the pose as <see cref="SetLocalPositionAndRotation"/> sets
        /// it, without telling that body's world of a move it made itself (bodies below are told as usual).
        /// </summary>
        internal void SetPoseFromOwnBody(Vector3 pos, Quaternion rot)
        {
            // A rectangle places itself through its anchors: the usual way (its body is then looked at once more).
            if (this is RectTransform)
            {
                SetLocalPositionAndRotation(pos, rot);
                return;
            }
            m_localRotation = Quaternion.Normalize(rot);
            m_hasEulerHint = false;
            m_localPosition = pos;
            MarkDirty(reportOwnBody: false);
        }

        internal void SetWorldPoseRaw(Vector3 pos, Quaternion rot, Vector3? worldScale = null)
        {
            rotation = rot;
            if (worldScale is Vector3 ws)
            {
                var ps = m_parent is null ? Vector3.one : m_parent.lossyScale;
                m_localScale = new Vector3(Div(ws.x, ps.x), Div(ws.y, ps.y), Div(ws.z, ps.z));
            }
            position = pos;
        }

        static float Div(float a, float b) => System.MathF.Abs(b) < 1e-12f ? a : a / b;

        void UpdateWorld()
        {
            if (!m_worldDirty) return;
            var local = Matrix4x4.TRS(localPosition, m_localRotation, m_localScale);
            if (m_parent is null)
            {
                m_localToWorld = new WorldMatrix(local);
                m_worldRotation = m_localRotation;
            }
            else
            {
                m_localToWorld = new WorldMatrix(m_parent.localToWorldMatrix * local);
                m_worldRotation = Quaternion.Normalize(m_parent.rotation * m_localRotation);
            }
            m_worldDirty = false;
        }

        internal int ChildIndex(Transform child) => m_childArray is null ? -1 : Array.IndexOf(m_childArray, child, 0, m_childCount);

        /// <summary>Room for <paramref name="capacity"/> children, for a copy that knows how many it gets.</summary>
        internal void ReserveChildren(int capacity)
        {
            if (capacity > (m_childArray?.Length ?? 0)) Array.Resize(ref m_childArray, capacity);
        }

        void InsertChildEntry(int index, Transform child)
        {
            if (m_childCount == (m_childArray?.Length ?? 0)) Array.Resize(ref m_childArray, System.Math.Max(4, m_childCount * 2));
            Array.Copy(m_childArray!, index, m_childArray!, index + 1, m_childCount - index);
            m_childArray![index] = child;
            m_childCount++;
        }

        void RemoveChildEntry(Transform child)
        {
            int i = ChildIndex(child);
            if (i < 0) return;
            m_childCount--;
            Array.Copy(m_childArray!, i + 1, m_childArray!, i, m_childCount - i);
            m_childArray![m_childCount] = null!;
        }

        /// <summary>Marks this transform and its descendants as moved; their 3D bodies are looked at in the next step.</summary>
        internal void MarkDirty(bool reportOwnBody = true)
        {
            m_worldDirty = true;
            hasChanged = true;
            m_version++;
            if (reportOwnBody) m_body3D?.m_world?.Attend(m_body3D);
            var children = m_children;
            for (int i = 0; i < children.Length; i++) children[i].MarkDirty();
        }

        internal int m_version;

        /// <summary>The 3D body this object's moves are reported to (set while it is in the world).</summary>
        internal Physics.Rigidbody? m_body3D;

        // ---- conversions -----------------------------------------------------------------

        public Vector3 TransformPoint(Vector3 p) => localToWorldMatrix.MultiplyPoint3x4(p);
        public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));
        public Vector3 InverseTransformPoint(Vector3 p) => worldToLocalMatrix.MultiplyPoint3x4(p);
        public Vector3 TransformDirection(Vector3 d) => rotation * d;
        public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;
        public Vector3 TransformVector(Vector3 v) => localToWorldMatrix.MultiplyVector(v);
        public Vector3 InverseTransformVector(Vector3 v) => worldToLocalMatrix.MultiplyVector(v);

        // ---- motion helpers ----------------------------------------------------------------

        public void Translate(Vector3 delta, Space relativeTo = Space.Self)
        {
            position += relativeTo == Space.World ? delta : TransformDirection(delta);
        }

        public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

        public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
        {
            var q = Quaternion.Euler(eulers);
            if (relativeTo == Space.Self) localRotation = m_localRotation * q;
            else rotation = q * rotation;
        }

        public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

        public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
        {
            if (relativeTo == Space.Self) localRotation = m_localRotation * Quaternion.AngleAxis(angle, axis);
            else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
        }

        public void RotateAround(Vector3 point, Vector3 axis, float angle)
        {
            var q = Quaternion.AngleAxis(angle, axis);
            position = point + q * (position - point);
            rotation = q * rotation;
        }

        /// <summary>Turns the forward axis toward a point. A zero direction keeps the rotation.</summary>
        public void LookAt(Vector3 worldPosition, Vector3 worldUp)
        {
            var dir = worldPosition - position;
            if (dir.sqrMagnitude < 1e-12f) return;
            rotation = Quaternion.LookRotation(dir, worldUp);
        }

        public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);
        public void LookAt(Transform target) { if (target != null) LookAt(target.position, Vector3.up); }
        public void LookAt(Transform target, Vector3 worldUp) { if (target != null) LookAt(target.position, worldUp); }
    }
}
