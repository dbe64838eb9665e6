using Game.Sound;

namespace Content.Sound
{
    /// <summary>The start-up scene's listener that starts the publisher's SDK and keeps its readiness.</summary>
    internal static class PublisherListener
    {
        public static void Build() => new GameObject("HalcynEventListener").AddComponent<HalcynEventListener>();
    }
}
