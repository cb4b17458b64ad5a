using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Tweening;
using Keldra.Engine.UI;

namespace KeldraSaga.App.Demos;

/// <summary>
/// The interface kit on show: a dialog window with coloured text, buttons, a toggle, a slider, an input field
/// and filling bars, a journal that scrolls, a floating toast, on-screen controls and a label over the world.
/// </summary>
public sealed class UiDemo : IDemoScene
{
    private const string Body =
        "<b><color=#ff8b07FF>Aldric</color></b>: The northern road is closed, traveller.\n"
        + "<color=#8b846b>Reward: </color><color=#f0c000>120 gold</color>  <color=#8b846b>Danger: </color><color=#e04040>high</color>";

    public string Name => "UiDemo";

    public void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.2f, 0.24f, 0.3f);
        cameraObject.transform.position = new Vector3(0f, 2.5f, -7f);
        cameraObject.transform.rotation = QuaternionEx.Euler(12f, 0f, 0f);
        cameraObject.AddComponent<AudioListener>();
        new GameObject("Sun").AddComponent<Light>().transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);
        GameObject pillar = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        pillar.transform.position = new Vector3(-5.6f, 0.5f, 2f);
        Tweens.RotateAround(pillar.transform, Vector3.UnitY, 360f, 6f).SetLoops(-1);
        Tweens.Value(pillar, 0f, 1f, 1f, _ => WorldLabels.Draw(pillar.transform.position + new Vector3(0f, 1.2f, 0f), "Watchtower", Color.yellow))
            .SetLoops(-1).SetIgnoreTimeScale();

        Canvas canvas = UIBuilder.Canvas("CanvasWindowDemo");
        AudioSource click = canvas.gameObject.AddComponent<AudioSource>();
        click.playOnAwake = false;
        click.clip = SoundSynth.Create("Sounds/Sfx/General/ConfirmDialogOpen");

        FloatingTextEmitter toasts = UIBuilder.Place(UIBuilder.Rect(canvas.transform, "Toasts").gameObject.AddComponent<FloatingTextEmitter>(),
            new Vector2(0.5f, 0.85f), new Vector2(600f, 60f));

        UIWindow window = UIBuilder.Window(canvas.transform, "Dialog", "A Word of Warning", new Vector2(980f, 700f));
        Transform w = window.transform;

        Text body = UIBuilder.Label(w, "Body", Body, 30, TextAnchor.UpperLeft);
        body.rectTransform.SetPlacement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -150f), new Vector2(-80f, 110f));

        Toggle music = UIBuilder.Toggle(w, "MusicToggle", "Music", isOn: true);
        UIBuilder.Place(music, new Vector2(0f, 1f), new Vector2(300f, 50f), new Vector2(190f, -250f));

        Text volumeLabel = UIBuilder.Label(w, "VolumeLabel", "Volume 70", 28);
        UIBuilder.Place(volumeLabel, new Vector2(0f, 1f), new Vector2(200f, 50f), new Vector2(140f, -320f));
        Slider volume = UIBuilder.Slider(w, "Volume", 0f, 100f, 70f);
        volume.wholeNumbers = true;
        UIBuilder.Place(volume, new Vector2(0f, 1f), new Vector2(460f, 44f), new Vector2(490f, -320f));
        volume.onValueChanged.AddListener(v => volumeLabel.text = $"Volume {v:0}");

        InputField heroName = UIBuilder.InputField(w, "HeroName", "Hero name…", characterLimit: 16);
        UIBuilder.Place(heroName, new Vector2(0f, 1f), new Vector2(620f, 56f), new Vector2(350f, -395f));
        heroName.text = "Elenwe";

        Text xpLabel = UIBuilder.Label(w, "XpLabel", "<b>Experience</b>", 26);
        UIBuilder.Place(xpLabel, new Vector2(0f, 1f), new Vector2(200f, 40f), new Vector2(140f, -465f));
        Image xp = UIBuilder.FillBar(w, "XpBar", new Color(0.35f, 0.75f, 0.3f), 0.6f);
        UIBuilder.Place(xp.transform.parent!.GetComponent<Image>()!, new Vector2(0f, 1f), new Vector2(460f, 30f), new Vector2(490f, -465f));
        Tweens.Value(xp, 0.1f, 1f, 3f, v => xp.fillAmount = v).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetIgnoreTimeScale();

        SpriteAtlas icons = UISprites.CreateIconAtlas("DemoIcons",
        [
            ("Fireball", new IconStyle(IconShape.Star, new Color(1f, 0.5f, 0.15f), new Color(0.9f, 0.75f, 0.3f))),
            ("IceShard", new IconStyle(IconShape.Diamond, new Color(0.5f, 0.8f, 1f), new Color(0.4f, 0.5f, 0.9f))),
        ]);
        for (int i = 0; i < 2; i++)
        {
            Image icon = UIBuilder.Rect(w, "SpellIcon" + i).gameObject.AddComponent<Image>();
            icon.sprite = icons.GetSprite(i == 0 ? "Fireball" : "IceShard");
            UIBuilder.Place(icon, new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-220f + i * 130f, -360f));
            Image cooldown = UIBuilder.Stretch(UIBuilder.Rect(icon.transform, "Cooldown").gameObject.AddComponent<Image>());
            cooldown.color = new Color(0f, 0f, 0f, 0.6f);
            cooldown.type = ImageType.Filled;
            cooldown.fillAmount = i == 0 ? 0.35f : 0.8f;
        }

        Button confirm = UIBuilder.Button(w, "ButtonConfirm", "Confirm", new Color(0.25f, 0.45f, 0.22f));
        UIBuilder.Place(confirm, new Vector2(0.5f, 0f), new Vector2(260f, 70f), new Vector2(-160f, 70f));
        Button cancel = UIBuilder.Button(w, "ButtonCancel", "Cancel", new Color(0.5f, 0.2f, 0.17f));
        UIBuilder.Place(cancel, new Vector2(0.5f, 0f), new Vector2(260f, 70f), new Vector2(160f, 70f));
        confirm.onClick.AddListener(() =>
        {
            click.Play();
            toasts.Show($"Welcome, {heroName.text}!", new Color(1f, 0.85f, 0.3f));
        });
        cancel.onClick.AddListener(() => window.Hide());
        window.onTransitionComplete.AddListener((win, state) =>
        {
            if (state == VisualState.Hidden)
                Tweens.Value(win, 0f, 1f, 1f, _ => { }).SetIgnoreTimeScale().OnComplete(() => win.Show());
        });

        ScrollRect journal = UIBuilder.Place(UIBuilder.ScrollList(canvas.transform, "Journal"), new Vector2(1f, 0.5f), new Vector2(360f, 520f), new Vector2(-200f, 0f));
        for (int day = 1; day <= 24; day++)
            UIBuilder.Label(journal.content!, "Entry" + day, $"<b>Day {day}</b>  " + (day % 3 == 0 ? "Rain on the road" : day % 3 == 1 ? "A wolf howled" : "Met a trader"), 24)
                .gameObject.AddComponent<LayoutElement>().preferredHeight = 44f;

        Image stickBase = UIBuilder.Rect(canvas.transform, "MoveStick").gameObject.AddComponent<Image>();
        stickBase.sprite = UISprites.Circle;
        stickBase.color = new Color(1f, 1f, 1f, 0.18f);
        UIBuilder.Place(stickBase, Vector2.Zero, new Vector2(220f, 220f), new Vector2(180f, 180f));
        Image knob = UIBuilder.Rect(stickBase.transform, "Knob").gameObject.AddComponent<Image>();
        knob.sprite = UISprites.Circle;
        knob.color = new Color(1f, 1f, 1f, 0.5f);
        knob.raycastTarget = false;
        knob.rectTransform.sizeDelta = new Vector2(90f, 90f);
        stickBase.gameObject.AddComponent<TouchStick>().knob = knob.rectTransform;

        Image attack = UIBuilder.Rect(canvas.transform, "AttackButton").gameObject.AddComponent<Image>();
        attack.sprite = UISprites.Circle;
        attack.color = new Color(0.85f, 0.3f, 0.2f, 0.75f);
        UIBuilder.Place(attack, new Vector2(1f, 0f), new Vector2(150f, 150f), new Vector2(-160f, 160f));
        attack.gameObject.AddComponent<TouchButton>().buttonName = "Attack";
        attack.gameObject.AddComponent<TouchSpriteAnimator>();
        Text attackLabel = UIBuilder.Stretch(UIBuilder.Label(attack.transform, "Text", "Attack", 26, TextAnchor.MiddleCenter));
        attackLabel.fontStyle = FontStyle.Bold;

        window.Show();
        toasts.Show("Interface kit", Color.white);
    }
}
