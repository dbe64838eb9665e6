using System;
using System.Collections.Generic;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// A screen host on a canvas object: when created it makes one panel from each template, as children that
    /// cover the whole host, keeps them in template order and by class name, and sends the back key to the
    /// front-most active panel (the one latest in the template list).
    /// </summary>
    public abstract class BaseUI : Behaviour
    {
        /// <summary>The panel templates, in order; each root carries a panel component and a screen rectangle.</summary>
        public List<GameObject> screenTemplates = new();

        /// <summary>The canvas on the host's own object, found when the host is created.</summary>
        public Canvas Canvas { get; private set; }

        /// <summary>The created panels, one per template, in the templates' order (none where a template had no panel).</summary>
        [NonSerialized] public BaseScreen[] screens;

        /// <summary>The panels by class name; of two panels of one class, the later one.</summary>
        [NonSerialized] public Dictionary<string, BaseScreen> screenList;

        public override void OnCreate()
        {
            // Game code may run the creation step early; the panels are made once.
            if (screens != null) return;
            Canvas = GetComponent<Canvas>();
            screens = new BaseScreen[screenTemplates.Count];
            screenList = new Dictionary<string, BaseScreen>();
            for (int i = 0; i < screenTemplates.Count; i++)
            {
                var template = screenTemplates[i];
                if (template == null)
                {
                    Log.Error($"{GetType().Name}: screen template {i} is missing; no panel made for it.", this);
                    continue;
                }
                var made = InstantiateScreen(template);
                var screen = made.GetComponent<BaseScreen>();
                if (screen == null)
                {
                    Log.Error($"{GetType().Name}: screen template '{template.name}' has no panel component; its copy is removed.", this);
                    Destroy(made);
                    continue;
                }
                screens[i] = screen;
                made.name = made.name.Replace("(Clone)", "");
                screenList[screen.GetType().Name] = screen;
            }
            SetScreensActive(true);
        }

        /// <summary>Prepares every panel (its <see cref="BaseScreen.Init"/>) and hides it, in order, now.</summary>
        public void Init()
        {
            foreach (var screen in screens)
            {
                if (screen == null) continue;
                screen.Init();
                screen.gameObject.SetActive(false);
            }
        }

        /// <summary>Sets every panel's object active or inactive, in order, now.</summary>
        public void SetScreensActive(bool value)
        {
            foreach (var screen in screens)
                if (screen != null) screen.gameObject.SetActive(value);
        }

        /// <summary>A copy of the template as a child of the host, stretched over the whole host.</summary>
        public GameObject InstantiateScreen(GameObject screenTemplate)
        {
            var made = Instantiate(screenTemplate, transform);
            if (made.transform is RectTransform rt) rt.SetFullScreen();
            return made;
        }

        /// <summary>The back key: the latest panel in template order whose object is active in the hierarchy answers it; the others hear nothing.</summary>
        public virtual void OnClickBackButton()
        {
            for (int i = screens.Length - 1; i >= 0; i--)
            {
                var screen = screens[i];
                if (screen == null || !screen.gameObject.activeInHierarchy) continue;
                screen.OnClickBackButton();
                return;
            }
        }

        /// <summary>The panel of class <typeparamref name="T"/>.</summary>
        /// <exception cref="KeyNotFoundException">No panel is registered under the class name of <typeparamref name="T"/>.</exception>
        /// <exception cref="InvalidCastException">The panel registered under that name is not a <typeparamref name="T"/>.</exception>
        public T GetScreen<T>() where T : BaseScreen
        {
            string key = typeof(T).Name;
            if (!screenList.TryGetValue(key, out var screen))
                throw new KeyNotFoundException($"{GetType().Name} has no panel of class {key}.");
            if (screen is not T typed)
                throw new InvalidCastException($"{GetType().Name}: the panel under {key} is a {screen.GetType().FullName}, not a {typeof(T).FullName}.");
            return typed;
        }

        /// <summary>Shows the panel of class <typeparamref name="T"/> through its own <see cref="BaseScreen.Show"/>; fails as <see cref="GetScreen{T}"/> does.</summary>
        public void ShowScreen<T>() where T : BaseScreen => GetScreen<T>().Show();
    }
}
