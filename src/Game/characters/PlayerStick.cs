using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>
    /// The joypad that aims the player's launcher: a hold's begin makes the player ready, each frame a finger
    /// holds the pad turns it and lays out the guideline, and the hold's end fires. The pad reports an end at
    /// every release and a value on idle frames too, so only the end of a hold it passed on is passed on, and
    /// nothing goes through unless the stage plays and the player is ready (not still thrown by the last shot).
    /// A hold must begin on a frame after one that ended with the stage playing: the tap that starts the stage
    /// does not also aim and fire.
    /// </summary>
    public class PlayerStick : JoypadBehaviour
    {
        [System.NonSerialized] bool m_aiming;
        [System.NonSerialized] bool m_playedBefore;

        /// <summary>The player to aim, when the stage plays and the player stands ready.</summary>
        static PlayerBehaviour Aimer()
        {
            var stage = StageBehaviour.Get();
            if (stage == null || !stage.IsPlay()) return null;
            var player = PlayerBehaviour.instance;
            if (player == null || !player.IsReady()) return null;
            return player;
        }

        public override void LateUpdate()
        {
            var stage = StageBehaviour.Get();
            m_playedBefore = stage != null && stage.IsPlay();
        }

        public override void OnHoldBegin()
        {
            base.OnHoldBegin();
            if (!m_playedBefore) return;
            var player = Aimer();
            if (player == null) return;
            m_aiming = true;
            player.OnPush();
        }

        public override void OnValue(Vector2 value, bool driven)
        {
            base.OnValue(value, driven);
            if (!m_aiming || !IsTouch()) return;
            var player = Aimer();
            if (player != null) player.OnStick(value, true);
        }

        public override void OnHoldEnd(Vector2 value)
        {
            base.OnHoldEnd(value);
            if (!m_aiming) return;
            m_aiming = false;
            var player = Aimer();
            if (player != null) player.OnRelease(value);
        }

        public override void Reset()
        {
            base.Reset();
            m_aiming = false;
        }
    }
}
