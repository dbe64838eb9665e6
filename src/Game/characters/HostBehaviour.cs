using System.Collections.Generic;

namespace Game.Characters
{
    /// <summary>The live hosts of the stage, in the order of their first frames.</summary>
    public class HostBehaviour : HostBehaviourBase
    {
        static readonly List<HostBehaviour> hosts = new();

        public static List<HostBehaviour> GetHosts() => hosts;

        public override void Start()
        {
            base.Start();
            if (!hosts.Contains(this)) hosts.Add(this);
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            hosts.Remove(this);
        }

        public override void OnClear() { }

        internal static new void ResetStatics() => hosts.Clear();
    }
}
