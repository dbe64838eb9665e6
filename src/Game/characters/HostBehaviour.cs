using System.Collections.Generic;

namespace Game.Characters
{
    /// <summary>The live hosts of the stage, in the order they started.</summary>
    public class HostBehaviour : HostBehaviourBase
    {
        static readonly List<HostBehaviour> hosts = new();

        public static List<HostBehaviour> GetHosts() => hosts;

        public override void Start()
        {
            if (!hosts.Contains(this)) hosts.Add(this);
        }

        public override void OnDestroy()
        {
            hosts.Remove(this);
        }

        public virtual void OnClear() { }

        internal static void ResetStatics() => hosts.Clear();
    }
}
