using System;

namespace Pelgravine.Standard
{
    /// <summary>The world axes along which a chasing camera unit follows its target.</summary>
    [Flags]
    public enum ChaseAxis
    {
        X = 1,
        Y = 2,
        Z = 4,
    }
}
