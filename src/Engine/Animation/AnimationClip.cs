using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Curves over the transforms of an object tree, bound by path below the animated object ("" is the object
    /// itself) and by property: "localPosition.x|y|z", "localScale.x|y|z", "localEulerAngles.x|y|z",
    /// "localRotation.x|y|z|w" and "active" (on at 0.5 or above).
    /// </summary>
    public sealed class AnimationClip : Object
    {
        readonly Dictionary<string, ClipBinding> m_bindings = new();
        readonly List<string> m_paths = new();
        float m_length;
        bool m_lengthSet;

        public WrapMode wrapMode = WrapMode.Once;

        public AnimationClip() { }

        public AnimationClip(string name, bool loop = false)
        {
            this.name = name;
            if (loop) wrapMode = WrapMode.Loop;
        }

        public bool isLooping
        {
            get => wrapMode == WrapMode.Loop;
            set => wrapMode = value ? WrapMode.Loop : WrapMode.Once;
        }

        /// <summary>Seconds; the last key's time unless set explicitly.</summary>
        public float length
        {
            get => m_length;
            set { m_length = MathF.Max(0f, value); m_lengthSet = true; }
        }

        public float frameRate { get; set; } = 60f;

        public bool empty => m_bindings.Count == 0;

        /// <summary>Binds a curve; a null curve removes the binding. Unknown properties are refused with a warning.</summary>
        public void SetCurve(string relativePath, string propertyName, AnimationCurve? curve)
        {
            relativePath ??= "";
            if (!ClipBinding.TryChannel(propertyName, out int channel))
            {
                Log.Warning($"Animation clip \"{name}\": property \"{propertyName}\" cannot be animated", this);
                return;
            }
            if (!m_bindings.TryGetValue(relativePath, out var binding))
            {
                if (curve == null) return;
                binding = new ClipBinding();
                m_bindings.Add(relativePath, binding);
                m_paths.Add(relativePath);
            }
            binding.curves[channel] = curve;
            if (!m_lengthSet && curve != null && curve.length > 0)
                m_length = MathF.Max(m_length, curve[curve.length - 1].time);
        }

        public void ClearCurves()
        {
            m_bindings.Clear();
            m_paths.Clear();
            if (!m_lengthSet) m_length = 0f;
        }

        /// <summary>Poses the tree below <paramref name="root"/> at a time of this clip.</summary>
        public void SampleAnimation(GameObject root, float time)
        {
            if (root == null) return;
            Sample(root.transform, time, 1f);
        }

        internal float WrapTime(float time)
        {
            if (m_length <= 0f) return 0f;
            if (wrapMode == WrapMode.Loop) return Mathf.Repeat(time, m_length);
            if (wrapMode == WrapMode.PingPong) return Mathf.PingPong(time, m_length);
            return MathF.Min(MathF.Max(time, 0f), m_length);
        }

        internal void Sample(Transform root, float time, float weight)
        {
            float t = WrapTime(time);
            foreach (var path in m_paths)
            {
                var target = path.Length == 0 ? root : root.Find(path);
                if (target == null) continue;
                m_bindings[path].Apply(target, t, weight);
            }
        }
    }
}
