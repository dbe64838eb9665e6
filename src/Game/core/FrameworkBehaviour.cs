using Game.Behaviours;

namespace Game.Core
{
    /// <summary>Base of the core components: keeps the application component as it stood at creation.</summary>
    public abstract class FrameworkBehaviour : TransformBehaviour
    {
        public ApplicationBehaviour application;

        public override void OnCreate()
        {
            base.OnCreate();
            application = ApplicationBehaviourBase.This;
        }
    }
}
