/*
 * Extends the base's component lookup with the asset table and starts loading it at creation.
 */
namespace Game.Core
{
    public class ApplicationBehaviour : ApplicationBehaviourBase
    {
        public CAssets Assets;

        public override void OnCreate()
        {
            base.OnCreate();
            Assets = GetComponentInChildren<CAssets>();
            if (Assets != null) Assets.BeginLoad();
        }
    }
}
