/*
 * Keeps per-layer playback and parameter values beside the controller asset, which supplies states
 * and transitions. Build creates that runtime data, and public calls that use it go through Ensure
 * first, so a changed controller is picked up on next use. Play only stores a request in the
 * layer. Update(float) then handles each layer in index order: it takes the request or advances
 * the time, follows at most one transition, and samples the current state's clip onto the
 * transforms. Layers share the parameters, so a trigger used by one layer is already cleared for
 * the next.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    public enum AnimatorUpdateMode
    {
        Normal = 0,
        UnscaledTime = 2,
    }

    /// <summary>
    /// Plays the states of a state-machine asset on the transforms below its object. Advances in its own
    /// per-frame step, after the game's per-frame steps and before the late steps, so late steps see this
    /// frame's pose. Play requests are taken at the next advance: of several requests in one frame the last wins.
    /// </summary>
    [ExecutionOrder(10000)]
    public class Animator : Behaviour
    {
        [DesignerField] RuntimeAnimatorController? m_controller;
        public float speed = 1f;
        public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

        /// <summary>
        /// The controller that m_layers and m_params were built from; Ensure compares it with
        /// m_controller to detect a change.
        /// </summary>
        [NonSerialized] RuntimeAnimatorController? m_builtFor;
        [NonSerialized] LayerState[] m_layers = Array.Empty<LayerState>();
        [NonSerialized] Dictionary<string, ParamValue> m_params = new();

        /// <summary>
        /// What one layer is playing now, plus the request waiting for the next advance. The layer
        /// field refers to the asset's own object, so edits to its transitions show up here at
        /// once.
        /// </summary>
        sealed class LayerState
        {
            public AnimatorControllerLayer layer = null!;
            public AnimatorState? state;
            /// <summary>
            /// Seconds into the state, not wrapped: it keeps growing past the clip's length, and
            /// the clip wraps it when sampled.
            /// </summary>
            public float time;
            public float weight;
            public AnimatorState? pending;
            public float pendingNormalizedTime;
        }

        /// <summary>
        /// The current value of a parameter; its type decides which one of f, i and b is in use,
        /// and triggers share b with bools.
        /// </summary>
        sealed class ParamValue
        {
            public AnimatorControllerParameterType type;
            public float f;
            public int i;
            public bool b;
        }

        public RuntimeAnimatorController? runtimeAnimatorController
        {
            get => m_controller;
            set
            {
                m_controller = value;
                // Rebuilding here means that assigning even the same controller again restarts its
                // layers and resets its parameters to their defaults.
                Build();
            }
        }

        public int layerCount { get { Ensure(); return m_layers.Length; } }

        public int parameterCount { get { Ensure(); return m_params.Count; } }

        public bool hasController => m_controller != null;

        /// <summary>Stable hash of a state or parameter name.</summary>
        public static int StringToHash(string name)
        {
            unchecked
            {
                // FNV-1a over the string's UTF-16 chars rather than bytes; unchecked lets the
                // product wrap at 32 bits. Null hashes like an empty string.
                uint h = 2166136261;
                foreach (char c in name ?? "") h = (h ^ c) * 16777619;
                return (int)h;
            }
        }

        // ---- playing states ----

        public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
        {
            // Must come before the search, since FindState looks only through the layers already
            // built.
            Ensure();
            // An empty name asks for nothing; only a name that is not there deserves a warning.
            if (string.IsNullOrEmpty(stateName)) return;
            if (!FindState(stateName, layer, out var ls, out var state))
            {
                Log.Warning($"Animator: state \"{stateName}\" could not be found", this);
                return;
            }
            // Overwrites a request still waiting on the same layer. Until the next advance the
            // current state stays as it was, so GetCurrentAnimatorStateInfo does not show the new
            // one yet.
            ls!.pending = state;
            ls.pendingNormalizedTime = normalizedTime;
        }

        /// <summary>Switches at once; there is no blending between states.</summary>
        public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
            Play(stateName, layer, normalizedTimeOffset);

        public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
        {
            Ensure();
            // A bad index or a layer without a state yields the default struct, whose IsName and
            // IsTag answer false.
            if (layerIndex < 0 || layerIndex >= m_layers.Length) return default;
            var ls = m_layers[layerIndex];
            if (ls.state == null) return default;
            float length = StateLength(ls.state);
            bool loop = ls.state.motion != null && ls.state.motion.isLooping;
            // StateLength is above zero, so the division holds even for a state without a clip.
            // The speed given is the state's own, without the animator's speed.
            return new AnimatorStateInfo(ls.state.name, ls.layer.name, ls.state.tag, ls.time / length, length, ls.state.speed, loop);
        }

        public bool HasState(int layerIndex, string stateName)
        {
            Ensure();
            return layerIndex >= 0 && layerIndex < m_layers.Length && m_layers[layerIndex].layer.FindState(stateName) != null;
        }

        // ---- layers ----

        public void SetLayerWeight(int layerIndex, float weight)
        {
            Ensure();
            if (layerIndex < 0 || layerIndex >= m_layers.Length)
            {
                Log.Warning($"Animator: layer {layerIndex} does not exist", this);
                return;
            }
            // The base layer always plays at full weight.
            if (layerIndex == 0) return;
            // Layers above the base take a weight from 0 to 1; at 0 a layer still advances and
            // takes transitions but poses nothing.
            m_layers[layerIndex].weight = Mathf.Clamp01(weight);
        }

        public float GetLayerWeight(int layerIndex)
        {
            Ensure();
            if (layerIndex < 0 || layerIndex >= m_layers.Length) return 0f;
            return layerIndex == 0 ? 1f : m_layers[layerIndex].weight;
        }

        public string GetLayerName(int layerIndex)
        {
            Ensure();
            return layerIndex >= 0 && layerIndex < m_layers.Length ? m_layers[layerIndex].layer.name : "";
        }

        public int GetLayerIndex(string layerName)
        {
            Ensure();
            for (int i = 0; i < m_layers.Length; i++)
                if (m_layers[i].layer.name == layerName) return i;
            return -1;
        }

        // ---- parameters ----

        public void SetTrigger(string name) => SetParam(name, AnimatorControllerParameterType.Trigger, p => p.b = true);
        /// <summary>
        /// Withdraws a trigger that no transition has used yet.
        /// </summary>
        public void ResetTrigger(string name) => SetParam(name, AnimatorControllerParameterType.Trigger, p => p.b = false);
        public void SetBool(string name, bool value) => SetParam(name, AnimatorControllerParameterType.Bool, p => p.b = value);
        public void SetInteger(string name, int value) => SetParam(name, AnimatorControllerParameterType.Int, p => p.i = value);
        public void SetFloat(string name, float value) => SetParam(name, AnimatorControllerParameterType.Float, p => p.f = value);

        /// <summary>
        /// A missing parameter or one of another type reads as false here, and as 0 in the number
        /// getters, after a warning from Lookup.
        /// </summary>
        public bool GetBool(string name) => GetParam(name, AnimatorControllerParameterType.Bool) is { } p && p.b;
        public int GetInteger(string name) => GetParam(name, AnimatorControllerParameterType.Int) is { } p ? p.i : 0;
        public float GetFloat(string name) => GetParam(name, AnimatorControllerParameterType.Float) is { } p ? p.f : 0f;

        /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
        public bool IsTriggerSet(string name) => GetParam(name, AnimatorControllerParameterType.Trigger) is { } p && p.b;

        /// <summary>
        /// Writes through a callback so that the setters share one check of name and type; when
        /// that check fails nothing is written.
        /// </summary>
        void SetParam(string name, AnimatorControllerParameterType type, Action<ParamValue> write)
        {
            var p = Lookup(name, type);
            if (p != null) write(p);
        }

        ParamValue? GetParam(string name, AnimatorControllerParameterType type) => Lookup(name, type);

        ParamValue? Lookup(string name, AnimatorControllerParameterType type)
        {
            Ensure();
            if (name == null || !m_params.TryGetValue(name, out var p))
            {
                Log.Warning($"Animator: parameter \"{name}\" does not exist", this);
                return null;
            }
            // Types must match exactly: a trigger cannot be set through SetBool, nor an integer
            // read through GetFloat.
            if (p.type != type)
            {
                Log.Warning($"Animator: parameter \"{name}\" is a {p.type}, not a {type}", this);
                return null;
            }
            return p;
        }

        // ---- advancing ----

        public override void Update()
        {
            float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
            Update(dt);
        }

        /// <summary>Advances every layer by a time, takes due transitions and poses the transforms.</summary>
        public void Update(float deltaTime)
        {
            Ensure();
            var root = transform;
            for (int li = 0; li < m_layers.Length; li++)
            {
                var ls = m_layers[li];
                // A request that enters a state skips the advance below, so the state starts at
                // exactly the requested time. A request for the state already playing without a
                // time returns false and lets it advance normally.
                bool entered = ls.pending != null && Enter(ls, ls.pending, ls.pendingNormalizedTime);
                // Animator and state speeds multiply: at 2 and 0.5 the state runs in real time. A
                // negative product plays backwards and stops at 0.
                if (!entered && ls.state != null) ls.time = MathF.Max(0f, ls.time + deltaTime * speed * ls.state.speed);
                // Runs before sampling, so a state just reached by transition is posed in this
                // same update, at its offset.
                TakeTransition(ls);
                float weight = li == 0 ? 1f : ls.weight;
                // Later layers sample over the pose that earlier ones left, blending by their
                // weight.
                if (ls.state != null && ls.state.motion != null && weight > 0f) ls.state.motion.Sample(root, ls.time, weight);
            }
        }

        /// <summary>Takes a play request; false when it asked for the state already playing, which carries on.</summary>
        bool Enter(LayerState ls, AnimatorState state, float normalizedTime)
        {
            bool same = ReferenceEquals(ls.state, state);
            // Cleared on both outcomes, or the request would be taken again at the next update.
            ls.pending = null;
            // Negative infinity means that the caller gave no time: carry on if the state is
            // already playing, else start at 0. An explicit time restarts even the same state.
            if (float.IsNegativeInfinity(normalizedTime))
            {
                if (same) return false;
                normalizedTime = 0f;
            }
            ls.state = state;
            // Normalised time to seconds: 0.5 in a 2-second clip starts at 1 second.
            ls.time = normalizedTime * StateLength(state);
            return true;
        }

        void TakeTransition(LayerState ls)
        {
            if (ls.state == null) return;
            // Any-state transitions come first, so one that is due beats the state's own.
            var chosen = Pick(ls.layer.anyStateTransitions, ls) ?? Pick(ls.state.transitions, ls);
            if (chosen == null || chosen.destinationState == null) return;
            // Taking the transition uses up the triggers it tests; bools and numbers keep their
            // values. This has to wait until a transition is certain, or a trigger would be lost
            // without effect.
            foreach (var c in chosen.conditions)
                if (m_params.TryGetValue(c.parameter ?? "", out var p) && p.type == AnimatorControllerParameterType.Trigger) p.b = false;
            ls.state = chosen.destinationState;
            // The offset is measured in the destination's length, so the state has to be switched
            // first.
            ls.time = chosen.offset * StateLength(ls.state);
        }

        AnimatorStateTransition? Pick(List<AnimatorStateTransition> list, LayerState ls)
        {
            // List order is priority: the first transition that is due wins. A state's own
            // transition may lead back to itself, which restarts it.
            foreach (var t in list)
            {
                // An any-state move into the state already playing would restart it every frame.
                if (ReferenceEquals(t.destinationState, ls.state) && list == ls.layer.anyStateTransitions) continue;
                // Time is unwrapped, so in a looping 2-second clip an exit time of 0.75 is reached
                // at 1.5 seconds and stays reached in later loops.
                if (t.hasExitTime && ls.time / StateLength(ls.state!) < t.exitTime) continue;
                // With neither a condition nor an exit time nothing would ever hold the transition
                // back, so it is never taken.
                if (t.conditions.Count == 0 && !t.hasExitTime) continue;
                if (Holds(t.conditions)) return t;
            }
            return null;
        }

        bool Holds(List<AnimatorCondition> conditions)
        {
            foreach (var c in conditions)
            {
                // A condition on an unknown parameter fails quietly, without the warning that
                // Lookup gives.
                if (!m_params.TryGetValue(c.parameter ?? "", out var p)) return false;
                // Every type is compared as a float: bools and triggers count as 1 or 0, and
                // integers beyond 2^24 may round.
                float v = p.type switch
                {
                    AnimatorControllerParameterType.Float => p.f,
                    AnimatorControllerParameterType.Int => p.i,
                    _ => p.b ? 1f : 0f,
                };
                bool ok = c.mode switch
                {
                    AnimatorConditionMode.If => v != 0f,
                    AnimatorConditionMode.IfNot => v == 0f,
                    AnimatorConditionMode.Greater => v > c.threshold,
                    AnimatorConditionMode.Less => v < c.threshold,
                    AnimatorConditionMode.Equals => v == c.threshold,
                    AnimatorConditionMode.NotEqual => v != c.threshold,
                    _ => false,
                };
                if (!ok) return false;
            }
            // An empty list holds too, which lets a transition with only an exit time through.
            return true;
        }

        static float StateLength(AnimatorState state)
        {
            float len = state.motion != null ? state.motion.length : 0f;
            // A state without a clip counts one second, so its normalised time still runs.
            return len > 0f ? len : 1f;
        }

        bool FindState(string name, int layer, out LayerState? ls, out AnimatorState? state)
        {
            ls = null;
            state = null;
            if (string.IsNullOrEmpty(name)) return false;
            for (int i = 0; i < m_layers.Length; i++)
            {
                // A negative layer searches them all, and the first layer that knows the name
                // wins.
                if (layer >= 0 && i != layer) continue;
                var s = m_layers[i].layer.FindState(name);
                if (s == null) continue;
                ls = m_layers[i];
                state = s;
                return true;
            }
            return false;
        }

        // ---- building ----

        void Ensure()
        {
            // The second test rebuilds for a controller that had no layers yet. Once layers exist,
            // adding more to the same controller goes unnoticed until it is assigned again.
            if (!ReferenceEquals(m_builtFor, m_controller) || (m_layers.Length == 0 && m_controller != null)) Build();
        }

        /// <summary>Takes the controller's layers and parameters afresh: every layer at its default state, time 0.</summary>
        void Build()
        {
            m_builtFor = m_controller;
            m_params = new Dictionary<string, ParamValue>();
            if (m_controller == null)
            {
                m_layers = Array.Empty<LayerState>();
                return;
            }
            m_layers = new LayerState[m_controller.layers.Count];
            for (int i = 0; i < m_layers.Length; i++)
            {
                var layer = m_controller.layers[i];
                // The base layer starts at weight 1 whatever its defaultWeight says.
                m_layers[i] = new LayerState { layer = layer, state = layer.defaultState, weight = i == 0 ? 1f : layer.defaultWeight };
            }
            // With duplicate names the last parameter wins. Triggers start unset, even where
            // defaultBool is true.
            foreach (var p in m_controller.parameters)
                m_params[p.name] = new ParamValue { type = p.type, f = p.defaultFloat, i = p.defaultInt, b = p.type == AnimatorControllerParameterType.Bool && p.defaultBool };
        }
    }
}
