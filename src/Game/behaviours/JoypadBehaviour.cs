using Game.Stages.ShootingDriving;

namespace Game.Behaviours
{
    /// <summary>
    /// The game's joypad: the single live pad the stage flow resets, shows and hides. A reset puts it on the
    /// shoot button when a stage has one; while nothing is pressed and a player controller exists, its knob
    /// returns once more each frame beside the base's own return.
    /// </summary>
    public class JoypadBehaviour : JoypadBehaviourBase
    {
        public static JoypadBehaviour instance;

        public static JoypadBehaviour Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public override void Update()
        {
            base.Update();
            if (Input.GetMouseButton(0) || PlayerController.instance == null) return;
            if (Knob() == null) return;
            ReturnKnob(Time.deltaTime);
            Notify(true);
        }

        public override void Reset()
        {
            base.Reset();
            var shoot = ButtonShoot.instance;
            if (shoot != null) Transform().position = shoot.transform.position;
        }

        internal static void ResetStatics() => instance = null;
    }
}
