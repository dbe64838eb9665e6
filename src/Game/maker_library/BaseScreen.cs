using System;

namespace Pelgravine.Standard
{
    /// <summary>
    /// One full-screen panel of the library. Its visibility is its object's active state. A panel that overrides
    /// <see cref="Show"/> without calling the base replaces it whole, <see cref="ShowAction"/> included.
    /// </summary>
    public abstract class BaseScreen : Behaviour
    {
        /// <summary>Called after the base <see cref="Show"/> made the panel active; set by the caller at run time.</summary>
        [NonSerialized] public Action ShowAction;

        /// <summary>Called after the base <see cref="Hide"/> made the panel inactive; set by the caller at run time.</summary>
        [NonSerialized] public Action HideAction;

        /// <summary>One-time preparation, called by the host.</summary>
        public abstract void Init();

        public virtual void Show()
        {
            gameObject.SetActive(true);
            ShowAction?.Invoke();
        }

        public virtual void Hide()
        {
            gameObject.SetActive(false);
            HideAction?.Invoke();
        }

        /// <summary>The panel's answer to the back key.</summary>
        public abstract void OnClickBackButton();
    }
}
