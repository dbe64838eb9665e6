using System;
using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The start-up logo: shows for <see cref="showTime"/> seconds of real time, then hides itself and announces
    /// it. The first logo created is kept; a later one switches its own object off and does nothing more.
    /// </summary>
    public class LogoScreen : Behaviour
    {
        /// <summary>The logo in charge: the first one created, until it is destroyed.</summary>
        public static LogoScreen Instance { get; private set; }

        /// <summary>The logo's object is active in the hierarchy.</summary>
        public static bool Active => Instance != null && Instance.gameObject.activeInHierarchy;

        /// <summary>Seconds of real time before the logo hides itself.</summary>
        public float showTime = 2f;

        /// <summary>Called after the logo has hidden itself.</summary>
        [NonSerialized] public Action DeactivateAction;

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
        }

        public override void Start()
        {
            if (ReferenceEquals(Instance, this)) StartRoutine(Show());
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        IEnumerator Show()
        {
            yield return new WaitForSecondsRealtime(showTime);
            gameObject.SetActive(false);
            DeactivateAction?.Invoke();
        }

        internal static void ResetStatics() => Instance = null;
    }
}
