using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// Base of the player controllers: the score shown on the interface, the controlled object's position and an
    /// animation driver. The stage resets it on its first frame and starts it when play starts.
    /// </summary>
    public class PlayerControllerBase : TouchBehaviour
    {
        [System.NonSerialized] protected internal AnimatorBehaviour m_animator;
        // The player's score; only Reset and Score(int) write it.
        [System.NonSerialized] public int nScore;

        public override void OnCreate()
        {
            // A second run (through an accessor) finds the driver already kept.
            if (m_transform != null) return;
            base.OnCreate();
            m_animator = GetComponentInChildren<AnimatorBehaviour>(false);
        }

        /// <summary>The driver found at creation, or one added to the controller's own object on the first call that finds none.</summary>
        public AnimatorBehaviour Animator()
        {
            if (m_transform == null) OnCreate();
            if (m_animator != null) return m_animator;
            m_animator = _GameObject().AddComponent<AnimatorBehaviour>();
            return m_animator;
        }

        public Vector3 GetPosition() => Transform().position;

        public int Score() => nScore;

        public virtual int GetScore() => nScore;

        /// <summary>Adds to the score and shows the new total.</summary>
        public void Score(int value)
        {
            nScore += value;
            InterfaceEventListener.Score(nScore);
        }

        /// <summary>Score 0 on the interface, then the live stage's own reset.</summary>
        public virtual void Reset()
        {
            nScore = 0;
            InterfaceEventListener.Score(0);
            var stage = StageBehaviour.Get();
            if (stage != null) stage.Reset();
        }

        public virtual void OnStart() { }
    }
}
