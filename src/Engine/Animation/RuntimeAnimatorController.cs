/*
 * Holds the ordered layers and the parameters of a state machine; the add methods append an entry
 * and return it for the caller to fill in, while the clip list is gathered from the layers' states
 * on request.
 */
using System.Collections.Generic;

namespace Engine
{
    /// <summary>A state machine asset: layers of named states with clips, and parameters that drive transitions.</summary>
    public class RuntimeAnimatorController : Object
    {
        public readonly List<AnimatorControllerLayer> layers = new();
        public readonly List<AnimatorControllerParameter> parameters = new();

        public RuntimeAnimatorController() { }

        public RuntimeAnimatorController(string name) => this.name = name;

        public AnimatorControllerLayer AddLayer(string name)
        {
            // A layer added to an empty list gets full weight; one added after it starts at 0.
            var layer = new AnimatorControllerLayer { name = name, defaultWeight = layers.Count == 0 ? 1f : 0f };
            layers.Add(layer);
            return layer;
        }

        /// <summary>The base layer, made on first use.</summary>
        public AnimatorControllerLayer baseLayer => layers.Count > 0 ? layers[0] : AddLayer("Base Layer");

        public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
        {
            var p = new AnimatorControllerParameter { name = name, type = type };
            parameters.Add(p);
            return p;
        }

        public AnimationClip[] animationClips
        {
            get
            {
                // Built anew on each read. A clip shared by two states appears once, at its first
                // place in layer order.
                var list = new List<AnimationClip>();
                foreach (var layer in layers)
                    foreach (var s in layer.states)
                        if (s.motion != null && !list.Contains(s.motion)) list.Add(s.motion);
                return list.ToArray();
            }
        }
    }
}
