using Game.Behaviours;
using Game.Core;
using Pelgravine.Standard;

namespace Game.Screens
{
    /// <summary>
    /// The game's glue from a designed button to the library's rating and quit dialogs. The game needs it because
    /// a designed listener reaches instance methods only, and the dialogs are opened through static calls.
    /// </summary>
    public class CommonDialogLink : GameObjectBehaviour
    {
        /// <summary>Shows the rating dialog, with nothing to do on not now; bound to a button's click.</summary>
        public void ShowRateApp()
        {
            // The same gate as the game's own buttons: nothing opens while a stage loads.
            if (!CInput.isEnabled) return;
            ButtonSound.Play();
            CommonUI.ShowRateAppScreen(null);
        }

        /// <summary>Shows the quit dialog; bound to a button's click.</summary>
        public void ShowExit()
        {
            if (!CInput.isEnabled) return;
            ButtonSound.Play();
            CommonUI.ShowExitScreen();
        }
    }
}
