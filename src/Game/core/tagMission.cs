using System;

namespace Game.Core
{
    /// <summary>A mission with its colour; the colour is its index.</summary>
    [Serializable]
    public class tagMission : tagMissionBase
    {
        public MissionColor color = MissionColor.NOTHING;

        public override int GetMissionIndex() => (int)color;
    }
}
