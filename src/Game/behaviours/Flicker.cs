using Engine.UI;

namespace Game.Behaviours
{
    /// <summary>Blinks an interface graphic on the game clock: shown for one second, hidden for the next; every flicker in step.</summary>
    public class Flicker : Behaviour
    {
        [System.NonSerialized] protected internal Graphic m_graphic;

        public override void OnCreate() => m_graphic = GetComponentInChildren<Graphic>(false);

        public override void Update()
        {
            if (m_graphic == null) return;
            float t = Time.time % 2f;
            m_graphic.enabled = (int)t == 0;
        }
    }
}
