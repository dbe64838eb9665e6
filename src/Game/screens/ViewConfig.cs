/*
 * Collects the option controls below it on creation and writes their states to Prefs when it is
 * destroyed. Update turns the back key or a right-button release into that destruction, so closing
 * and saving are one path.
 */
using System.Collections.Generic;
using Game.Core;
using Pelgravine.Standard;

namespace Game.Screens
{
    /// <summary>The configuration view: holds the options, saves them all when it goes, closes on the back key.</summary>
    public class ViewConfig : ViewBehaviour
    {
        const string ResourcePath = "Config";

        public List<ConfigOption> m_options = new List<ConfigOption>();

        public static void ON() => CCanvas.Create(ResourcePath);

        public override void OnCreate()
        {
            base.OnCreate();
            m_options.AddRange(GetComponentsInChildren<ConfigOption>(false));
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            Save();
        }

        public override void Update()
        {
            if (Input.GetKeyUp(KeyCode.Escape) || Input.GetMouseButtonUp(1)) Object.Destroy(gameObject);
        }

        public void Save()
        {
            foreach (ConfigOption option in m_options)
            {
                if (option == null) continue;
                // An option without an id has no key to be stored under.
                if (!string.IsNullOrEmpty(option.id)) Prefs.SetInt(option.id, option.isChecked ? 1 : 0);
            }
            // Comes after the loop so the new settings are in Prefs before the vibration flag is
            // taken.
            DeviceManager.UseVibrate = ConfigStore.IsVibration();
        }
    }
}
