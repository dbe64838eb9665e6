using System;

namespace Game.Core
{
    /// <summary>An actor's decision, action and movement; the fade keeps its state in <see cref="Action"/>.</summary>
    [Serializable]
    public class tagAi
    {
        public int Decision;
        public int AI;
        public int Action;
        public Vector3 vMove;
        public float fMove;
        public float delay;
        public object obj;

        public void SetAction(object value)
        {
            if (value == null) return;
            Action = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
