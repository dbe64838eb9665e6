using System;

namespace Game.Core
{
    /// <summary>One mission of a stage: the amount to clear.</summary>
    [Serializable]
    public class tagMissionBase
    {
        public int value;

        public virtual int GetMissionIndex() => 0;
    }
}
