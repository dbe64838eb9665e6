namespace Engine
{
    /// <summary>Where a component stands in its life.</summary>
    public enum ComponentState
    {
        /// <summary>Attached; creation step not run yet (its object was never active in a loaded scene).</summary>
        New,
        /// <summary>Creation step ran.</summary>
        Created,
        /// <summary>Start step ran.</summary>
        Started,
        /// <summary>Destruction carried out.</summary>
        Destroyed,
    }
}
