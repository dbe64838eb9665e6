using Game.Core;

namespace Game.Behaviours
{
    /// <summary>Marks an object spawned by the effect pool; takes it off the pool's list when destroyed.</summary>
    public class EffectBehaviour : TransformBehaviour
    {
        public override void OnDestroy() => CEffectPool.Remove(this);
    }
}
