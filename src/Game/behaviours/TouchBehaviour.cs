using System.Collections.Generic;
using Game.Core;
using Game.Sound;

namespace Game.Behaviours
{
    /// <summary>Base of the components that take presses, moves and releases from the pointer processing.</summary>
    public class TouchBehaviour : FrameworkBehaviour
    {
        static readonly List<TouchBehaviour> receivers = new();

        public override void OnCreate()
        {
            base.OnCreate();
            if (!receivers.Contains(this)) receivers.Add(this);
        }

        public override void OnDestroy()
        {
            receivers.Remove(this);
        }

        public virtual bool ONTOUCHUP(Vector2 position, TouchPoint finger) => false;

        public virtual bool ONWHEEL(float delta) => false;

        public virtual bool ONDRAG(Vector2 position, TouchPoint finger) => false;

        public virtual bool ONTOUCHDOWN(Vector2 position, TouchPoint finger) => false;

        /// <summary>The registry itself, in order of registration.</summary>
        public static List<TouchBehaviour> GetList() => receivers;

        internal static void ResetStatics() => receivers.Clear();
    }
}
