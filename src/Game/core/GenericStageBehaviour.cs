using System.Collections.Generic;
using Game.Behaviours;

namespace Game.Core
{
    /// <summary>The stage component of the stage scenes; starts the progress counter after the base's start.</summary>
    public class GenericStageBehaviour : StageBehaviour
    {
        public static GenericStageBehaviour generic;

        public List<tagMission> Missions = new();

        public static GenericStageBehaviour Generic() => generic;

        public bool IsAllCorrect() => true;

        public override void OnCreate()
        {
            generic = this;
            base.OnCreate();
        }

        public override void Start()
        {
            base.Start();
            // A stage without missions leaves the panel's rows as they are.
            var missions = Game.Rewards.MissionController.Get();
            if (missions != null && Missions != null && Missions.Count > 0) missions.Initialize(Missions);
            var counter = CounterBehaviour.Get();
            if (counter != null) counter.Initialize();
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            if (ReferenceEquals(generic, this)) generic = null;
        }

        internal static new void ResetStatics() => generic = null;
    }
}
