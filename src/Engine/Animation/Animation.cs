/*
 * Plays one clip at a time by advancing a play state each frame and sampling its clip onto the
 * object's transform. The two designer lists are the lasting record of added clips, and the play
 * states are rebuilt from them, plus the default clip, whenever a lookup or count runs. Play picks
 * the current state and Update moves it until it ends, is stopped or is replaced.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Plays single clips on the object's tree without a state machine: one clip at a time, looping or once.
    /// A one-shot clip stops on its last pose.
    /// </summary>
    [ExecutionOrder(10000)]
    public class Animation : Behaviour
    {
        public AnimationClip? clip;
        public bool playAutomatically = true;
        public WrapMode wrapMode = WrapMode.Default;

        // Added clips are kept as designer data so template copies carry them; their play states are made on demand.
        [DesignerField] List<AnimationClip> m_clips = new();
        /// <summary>
        /// Parallel to m_clips: index i in both lists describes one added clip, so add and remove
        /// on both together.
        /// </summary>
        [DesignerField] List<string> m_names = new();
        [NonSerialized] readonly List<AnimationState> m_states = new();
        [NonSerialized] AnimationState? m_playing;

        /// <summary>
        /// A finished one-shot stays in m_playing with enabled cleared, so both are checked.
        /// </summary>
        public bool isPlaying => m_playing != null && m_playing.enabled;

        public AnimationState? this[string name] => Find(name);

        public int GetClipCount() { EnsureDefault(); return m_states.Count; }

        public void AddClip(AnimationClip clip, string newName)
        {
            if (clip == null || string.IsNullOrEmpty(newName)) return;
            // Dropping any earlier entry first keeps names unique, so the new clip replaces the
            // old one.
            RemoveClip(newName);
            m_clips.Add(clip);
            m_names.Add(newName);
            m_states.Add(new AnimationState(newName, clip));
        }

        public void RemoveClip(string name)
        {
            int i = m_names.IndexOf(name);
            if (i >= 0)
            {
                // The list entries go before Find runs, because Find calls EnsureDefault, which
                // would make a state for a name still listed.
                m_names.RemoveAt(i);
                m_clips.RemoveAt(i);
            }
            var s = Find(name);
            if (s == null) return;
            if (ReferenceEquals(s, m_playing)) m_playing = null;
            m_states.Remove(s);
        }

        public AnimationClip? GetClip(string name) => Find(name)?.clip;

        public bool Play()
        {
            EnsureDefault();
            return clip != null && Play(clip.name);
        }

        /// <summary>Starts a clip from its beginning; false when there is no clip of that name.</summary>
        public bool Play(string name)
        {
            EnsureDefault();
            var s = Find(name);
            if (s == null)
            {
                Log.Warning($"Animation: no clip named \"{name}\"", this);
                return false;
            }
            if (m_playing != null && !ReferenceEquals(m_playing, s)) m_playing.enabled = false;
            m_playing = s;
            s.time = 0f;
            s.enabled = true;
            // Default leaves the state's own wrap mode untouched.
            if (wrapMode != WrapMode.Default) s.wrapMode = wrapMode;
            // Poses the object at once instead of waiting for the next Update.
            s.clip.Sample(transform, 0f, 1f);
            return true;
        }

        public void Stop()
        {
            // Times and the current pose are left as they are; only playback ends.
            foreach (var s in m_states) s.enabled = false;
            m_playing = null;
        }

        public void Stop(string name)
        {
            var s = Find(name);
            if (s == null) return;
            s.enabled = false;
            if (ReferenceEquals(s, m_playing)) m_playing = null;
        }

        public bool IsPlaying(string name)
        {
            var s = Find(name);
            return s != null && s.enabled;
        }

        public override void Start()
        {
            // A clip already started by an earlier Play call is not restarted.
            if (playAutomatically && clip != null && !isPlaying) Play();
        }

        public override void Update()
        {
            var s = m_playing;
            if (s == null || !s.enabled) return;
            s.time += Time.deltaTime * s.speed;
            bool loop = s.wrapMode == WrapMode.Loop || s.wrapMode == WrapMode.PingPong;
            // With length 1 and time 1.1, time is set back to 1, the last pose is sampled and the
            // state is disabled.
            if (!loop && s.time >= s.length)
            {
                s.time = s.length;
                s.clip.Sample(transform, s.length, 1f);
                s.enabled = false;
                return;
            }
            float t = s.wrapMode == WrapMode.PingPong ? Mathf.PingPong(s.time, s.length) : s.time;
            // Looping with length 2 and time 2.5 samples at 0.5, while s.time itself keeps
            // growing; the tiny minimum avoids wrapping by a zero length.
            s.clip.Sample(transform, loop && s.wrapMode == WrapMode.Loop ? Mathf.Repeat(t, MathF.Max(s.length, 1e-6f)) : t, 1f);
        }

        AnimationState? Find(string name)
        {
            EnsureDefault();
            foreach (var s in m_states)
                if (s.name == name) return s;
            return null;
        }

        // The default clip is playable under its own name without being added.
        void EnsureDefault()
        {
            // States are not serialized, so a template copy arrives with names and clips only and
            // gets its states here.
            for (int i = 0; i < m_names.Count && i < m_clips.Count; i++)
                if (!HasState(m_names[i]) && m_clips[i] != null) m_states.Add(new AnimationState(m_names[i], m_clips[i]));
            if (clip == null) return;
            // Compared by reference, so a default clip already added under another name gets no
            // second state.
            foreach (var s in m_states)
                if (ReferenceEquals(s.clip, clip)) return;
            m_states.Add(new AnimationState(clip.name, clip));
        }

        bool HasState(string name)
        {
            foreach (var s in m_states)
                if (s.name == name) return true;
            return false;
        }
    }
}
