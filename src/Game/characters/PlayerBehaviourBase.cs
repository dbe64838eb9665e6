using Game.Core;
using Pelgravine.Standard;

namespace Game.Characters
{
    /// <summary>The host the person playing controls: named "YOU", under the flag of the device's country.</summary>
    public abstract class PlayerBehaviourBase : HostBehaviour
    {
        public const string PlayerName = "YOU";
        public const string EditorCountry = "United States";

        /// <summary>The device's flag, asked afresh on every call; in the editor the flag of "United States".</summary>
        public override Sprite GetCountrySprite()
        {
            if (CPlatform.IsEditor()) return IoGameManager.GetCountryFlag(EditorCountry);
            return IoGameManager.GetCountryFlag(DeviceManager.GetCountryName());
        }

        public override string GetName() => PlayerName;
    }
}
