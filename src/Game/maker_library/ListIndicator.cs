using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// A row of marks (dots) for the pages of a list with one of them highlighted; the highlight moves left and
    /// right and stops at either end. The marks are the ones placed in the scene, or clones of one template.
    /// </summary>
    public class ListIndicator : Behaviour
    {
        /// <summary>Use the marks already placed under this object instead of creating them.</summary>
        public bool UsePrepared;
        /// <summary>Template of one mark (an object with an image).</summary>
        public GameObject IndicatorObject;
        public Color selectedColor = Color.white;
        public Color deselectedColor = new Color(1f, 1f, 1f, 0.35f);

        [System.NonSerialized] public int listNum;
        [System.NonSerialized] public Image[] indicatorImages;
        [System.NonSerialized] public int selectedIndex;

        public override void OnCreate()
        {
            if (!UsePrepared) return;
            indicatorImages = GetComponentsInChildren<Image>();
            listNum = indicatorImages.Length;
        }

        /// <summary>Creates <paramref name="listNum"/> marks from the template, unless the marks are prepared or already made.</summary>
        public void Init(int listNum)
        {
            if (UsePrepared || indicatorImages != null) return;
            if (IndicatorObject == null)
            {
                Log.Warning($"ListIndicator.Init({listNum}): no mark template is set; no marks were made.", this);
                return;
            }
            this.listNum = listNum;
            indicatorImages = new Image[System.Math.Max(0, listNum)];
            for (int i = 0; i < indicatorImages.Length; i++)
            {
                var mark = Object.Instantiate(IndicatorObject);
                mark.transform.SetParent(transform, true);
                mark.SetActive(true);
                indicatorImages[i] = mark.GetComponent<Image>();
            }
            IndicatorObject.SetActive(false);
        }

        /// <summary>Highlights mark <paramref name="index"/> and dims the others.</summary>
        public void Show(int index)
        {
            if (indicatorImages == null || index < 0 || index >= listNum || index >= indicatorImages.Length)
            {
                Log.Warning($"ListIndicator.Show({index}): there is no such mark (the indicator has {listNum}); the highlight stays at {selectedIndex}.", this);
                return;
            }
            selectedIndex = index;
            for (int i = 0; i < listNum; i++)
                if (indicatorImages[i] != null) indicatorImages[i].color = deselectedColor;
            if (indicatorImages[index] != null) indicatorImages[index].color = selectedColor;
        }

        /// <summary>One mark to the right (or left); at either end the highlight stays and nothing is redrawn.</summary>
        public void Move(bool right)
        {
            int index = selectedIndex + (right ? 1 : -1);
            if (index == listNum) selectedIndex = listNum - 1;
            else if (index == -1) selectedIndex = 0;
            else Show(index);
        }
    }
}
