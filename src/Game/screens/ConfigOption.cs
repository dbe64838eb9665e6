using Game.Core;

namespace Game.Screens
{
    /// <summary>An on/off option of the configuration view, kept in the stored settings under its id.</summary>
    public class ConfigOption : ButtonBehaviour
    {
        public string id;
        public GameObject m_on;
        public bool isChecked = true;
        public bool inverse;

        public override void OnCreate()
        {
            base.OnCreate();
            if (string.IsNullOrEmpty(id)) id = gameObject.name;
            if (!string.IsNullOrEmpty(id))
            {
                isChecked = Prefs.GetInt(id, 0) != 0;
                Refresh();
            }
        }

        public bool Is() => isChecked;

        public string ID() => id;

        public bool InverseIs() => isChecked ^ inverse;

        public override bool Click()
        {
            isChecked = !isChecked;
            Refresh();
            return true;
        }

        public virtual void Refresh()
        {
            if (isChecked != inverse) CUtility.Active(m_on);
            else CUtility.Inactive(m_on);
            // An option without an id has nowhere sensible to go; storing it under the empty key would clash.
            if (!string.IsNullOrEmpty(id)) Prefs.SetInt(id, isChecked ? 1 : 0);
        }
    }
}
