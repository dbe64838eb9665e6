using Xunit;

namespace Engine.Tests.Services
{
    /// <summary>The services keep static state (current store, input latch, platform values): their tests run one at a time.</summary>
    [CollectionDefinition(Name, DisableParallelization = true)]
    public sealed class ServicesCollection
    {
        public const string Name = "Engine services";
    }
}
