using System.Collections;

namespace Pelgravine.Standard
{
    /// <summary>The start-up logo: shows for a while, then hides itself.</summary>
    public class LogoScreen : Behaviour
    {
        public float showTime = 2f;

        public override void Start() => StartRoutine(Show());

        IEnumerator Show()
        {
            yield return new WaitForSecondsRealtime(showTime);
            gameObject.SetActive(false);
        }
    }
}
