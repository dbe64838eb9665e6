using Game.Core;

namespace Game.Behaviours
{
    /// <summary>Base of the player controllers: the score and the reset at stage start; each controller adds its own steering.</summary>
    public class PlayerControllerBase : TouchBehaviour
    {
        public int nScore;

        public virtual void OnStart() { }

        public virtual void Reset()
        {
            nScore = 0;
            InterfaceEventListener.Score(0);
            var stage = StageBehaviour.Get();
            if (stage != null) stage.Reset();
        }

        public virtual int GetScore() => nScore;
    }
}
