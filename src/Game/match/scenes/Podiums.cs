using static Quorvel.Game.PODIUM_CONTROLLER;

namespace Quorvel.Game;

/// <summary>
/// The podiums of the studio. Each has its origin on the floor and faces -z, and is about 1.5 wide and, with what stands
/// on it, 2.5 tall.
/// </summary>
public static partial class Podiums
{
    /// <summary>The length in the studio of one canvas unit, for the screens and pictures on a podium.</summary>
    private const float Unit = 1 / 400f;
    private const float DeskHeight = 1.25f;
    private const float DeskDepth = 0.7f;
    private const float PlinthHeight = 0.95f;

    /// <summary>
    /// A desk with a screen on its front and the contestant's picture above it. While <paramref name="isLit"/> holds, rays
    /// and a glow stand behind the picture: this is the contestant whose turn it is.
    /// </summary>
    public static PODIUM_CONTROLLER Contestant(int seat, Animator? cameraAnimator, Func<bool>? isLit = null)
    {
        var lights = Material.Unlit(Color.White);
        var screen = PodiumScreens.Build();
        var avatar = PodiumAvatars.Build();
        var flash = Shapes.Rounded(40, Color.White);
        var name = Text.Make("", 80, TextStyles.Narrow).Verbatim().NoWiderThan(460);
        var podium = new PODIUM_CONTROLLER
        {
            animator = new Animator(),
            podium_screen = screen,
            podium_name = name,
            avatar = avatar,
            camera_animator = cameraAnimator,
            reflection = Reflection(new PODIUM_CONTROLLER { animator = new Animator(), podium_screen = PodiumScreens.Build() }),
        };

        new Node($"Podium{seat + 1}").With(Light(podium, lights, flash)).Add(
            Solid(Desk(), Material.Glossy(Color.White)),
            Solid(DeskTrim(), Material.Metal(CoinModel.Gold)),
            Solid(DeskLights(), lights),
            Flat(new Vector3(0, 0.72f, -DeskDepth / 2 - 0.012f), screen.Add(flash)),
            Flat(new Vector3(0, DeskHeight + 0.62f, 0.12f), TurnLight(isLit ?? (() => false))),
            Flat(new Vector3(0, DeskHeight + 0.62f, 0.1f), avatar, NamePlate(name)),
            Flat(new Vector3(0, DeskHeight, -DeskDepth), MoneyBurst(podium)),
            podium.reflection);
        return podium;
    }

    /// <summary>A plinth with the Bank Roll's coin turning above it.</summary>
    public static GOLD_COIN_PODIUM GoldCoin()
    {
        const float CoinHeight = PlinthHeight + 0.75f;
        var lights = Material.Unlit(Color.White);
        var podium = new GOLD_COIN_PODIUM_CONTROLLER
        {
            animator = new Animator(),
            reflection = Reflection(new GOLD_COIN_PODIUM_CONTROLLER { animator = new Animator() }),
        };

        var face = CoinModel.Struck(CoinModel.Gold);
        (face.Node.Scale, face.Node.Angles) = (new Vector3(0.55f / CoinModel.Radius), new Vector3(-90, 0, 0));
        var coin = new Node("GoldCoin") { Position = new Vector3(0, CoinHeight, 0) }.Add(face);
        coin.Looping(5, phase => coin.Angles = new Vector3(0, 360 * phase, 0));
        var rays = Flat(new Vector3(0, CoinHeight, 0.6f), Effects.Sunburst(900), Effects.Sparkles().Sized(520));
        return Plinth("GoldCoinPodium", lights).With(Light(podium, lights)).Add(rays, coin, podium.reflection)
            .Attach(new GOLD_COIN_PODIUM { coin_objects = [coin, rays] });
    }

    /// <summary>
    /// The podium's light and screen as the polished floor gives them back: faint, upside down and foreshortened.
    /// </summary>
    private static PODIUM_CONTROLLER Reflection(PODIUM_CONTROLLER copy)
    {
        var pool = Effects.Glow(900).Faded(0.5f);
        var floor = Flat(new Vector3(0, 0.012f, -0.45f), pool);
        floor.Angles = new Vector3(90, 0, 0);
        if (copy.podium_screen is { } screen)
        {
            floor.Add(screen.At(0, -230).Faded(0.13f));
            screen.Node.Scale = new Vector3(1, -1, 1);
        }

        new Node("Reflection").With(Light(copy, pool)).Add(floor);
        return copy;
    }

    /// <summary>Gives a podium its colour schemes and its flash, and gives back its components.</summary>
    private static Component[] Light(PODIUM_CONTROLLER podium, ITinted lights, Element? sheet = null)
    {
        Clip Steady(string name, Tone tone) =>
            new Clip(name, 2.4f).Tint(lights, tone.Light, tone.Body, Ease.ThereAndBack).Looping();
        Clip Blinking(string name, Tone tone) =>
            new Clip(name, 0.36f).Tint(lights, tone.Light, tone.Edge, Ease.ThereAndBack).Looping();

        // Of two triggers in one frame, the later here wins.
        Clip[] schemes =
        [
            Steady(GAMEPLAY_ANIM, Tone.Teal),
            Steady(FREE_ROLL_ANIM, Tone.Pink),
            .. LightSchemes.Stages.Select(each =>
                Steady(LightSchemes.NameOf(each.Stage), new Tone(Color.White, each.Scheme.Accent, each.Scheme.Main))),
            Steady(MACHINE.MACHINE_BANKROLL_START_ANIM, Tone.Gold),
            Steady(MACHINE.MACHINE_END_OF_FIRST_ROUND_LOST_ANIM, Tone.Red),
            Blinking(MACHINE.MACHINE_PRERESET_ANIM, Tone.Violet),
            Blinking(MACHINE.MACHINE_POSITIVE_ANIM, Tone.Green),
            Blinking(MACHINE.MACHINE_NEGATIVE_ANIM, Tone.Red),
            Blinking(MACHINE.MACHINE_WIN_ANIM, Tone.Gold),
            Steady(WHITE_ANIM, Tone.Silver),
            Blinking(MONEY_UP_ANIM, Tone.Green),
            Blinking(MONEY_DOWN_ANIM, Tone.Red),
        ];
        Array.ForEach(schemes, scheme => podium.animator.States(scheme).OnTrigger(scheme.Name, scheme.Name));

        var flash = new Clip(FLASH_ANIM, 0.6f).At(0.1f, podium.trigger_colour).AtEnd(podium.flash_anim_finished);
        if (sheet != null)
        {
            flash.Show(sheet.Hidden()).Fade(sheet, 0.9f, 0, Ease.Out).Hide(sheet, flash.Length);
        }

        podium.animator.Layer(new Clip("Idle"), flash);
        podium.matches_machine_anims = true;
        return [podium.animator, podium];
    }

    /// <summary>
    /// The contestant's own name on a ribbon across the foot of the picture, even where the screen says "YOU" and where it
    /// says the name too. It stays on the desk when the picture leaves, and is not shown until there is a name to show.
    /// </summary>
    private static Stack NamePlate(Label name)
    {
        var plate = Widgets.Tag(Tone.Gold, name).At(0, -200).Named("NamePlate");
        return plate.Looping(1, _ => plate.Faded(name.Text.Length > 0 ? 1 : 0));
    }

    /// <summary>
    /// Gold rays and a glow behind the contestant's picture, which come up in a quarter of a second and go as fast.
    /// </summary>
    private static Box TurnLight(Func<bool> isLit)
    {
        const float Seconds = 0.25f;
        var light = Group(Effects.Glow(820, Tone.Gold.Light.WithAlpha(0.8f)), Effects.Sunburst(1100, Tone.Gold.Light))
            .Named("TurnLight").Faded(0);
        var shown = 0f;
        return light.Looping(1, _ =>
        {
            shown = Math.Clamp(shown + (isLit() ? 1 : -1) * Time.RealDelta / Seconds, 0, 1);
            light.Faded(shown);
        });
    }

    /// <summary>Banknotes that fly from the desk as its cash starts to rise.</summary>
    private static Particles MoneyBurst(PODIUM_CONTROLLER podium)
    {
        var notes = Effects.CoinBurst(22, "Cash");
        var wasRising = false;
        notes.PlaysOnActivate = false;
        return notes.Looping(1, _ =>
        {
            var isRising = podium.podium_screen!.is_rising();
            if (isRising && !wasRising)
            {
                notes.Play();
            }

            wasRising = isRising;
        });
    }

    /// <summary>A canvas that stands in the studio, facing -z, with its contents around its origin.</summary>
    private static Box Flat(Vector3 place, params IEnumerable<Element> contents) =>
        new Box("Flat") { Position = place, Scale = new Vector3(Unit) }.With(new Canvas { Mode = CanvasMode.World })
            .Add(contents);

    private static Node Solid(Mesh mesh, Material material) => new Node("Solid").With(new MeshView(mesh, material));

    private static MeshBuilder Violet(float height) =>
        new MeshBuilder().Paint(place => Color.Lerp(Tone.Dark.Body, Tone.Violet.Body, Math.Clamp(place.Y / height, 0, 1)));

    private static Mesh Desk() => Violet(DeskHeight)
        .Extrude(
        [new(-0.58f, 0.1f), new(0.58f, 0.1f), new(0.74f, DeskHeight - 0.06f), new(-0.74f, DeskHeight - 0.06f)], DeskDepth)
        .Paint(Tone.Violet.Edge).At(0, 0.05f, 0).Box(1.4f, 0.1f, DeskDepth + 0.2f)
        .Paint(Tone.Violet.Body).At(0, DeskHeight, 0).Box(1.46f, 0.04f, DeskDepth + 0.04f)
        .Build();

    private static Mesh DeskTrim() => new MeshBuilder()
        .At(0, DeskHeight - 0.04f, 0).Box(1.54f, 0.07f, DeskDepth + 0.12f)
        .At(0, 0.115f, 0).Box(1.26f, 0.04f, DeskDepth + 0.08f)
        .Build();

    private static Mesh DeskLights()
    {
        const float Front = -DeskDepth / 2;
        var lights = new MeshBuilder();
        foreach (var side in new[] { -1, 1 })
        {
            lights.At(new Vector3(side * 0.66f, 0.65f, Front), new Vector3(0, 0, side * -8.3f)).Box(0.04f, 1.06f, 0.04f);
        }

        for (var bulb = -3; bulb <= 3; bulb++)
        {
            lights.At(bulb * 0.15f, 0.24f, Front).Sphere(0.035f, 10);
        }

        return lights.Build();
    }

    /// <summary>A round, waisted stand with rings of light.</summary>
    private static Node Plinth(string name, Material lights) => new Node(name).Add(
        Solid(
            Violet(PlinthHeight).Lathe(
            [
                new(0.7f, 0), new(0.7f, 0.12f), new(0.48f, 0.2f), new(0.42f, 0.45f), new(0.48f, 0.72f),
                new(0.68f, PlinthHeight - 0.1f), new(0.68f, PlinthHeight), new(0, PlinthHeight),
            ]).Build(),
            Material.Glossy(Color.White)),
        Solid(
            new MeshBuilder().At(0, PlinthHeight - 0.03f, 0).Torus(0.69f, 0.045f).At(0, 0.1f, 0).Torus(0.7f, 0.035f).Build(),
            Material.Metal(CoinModel.Gold)),
        Solid(new MeshBuilder().At(0, 0.3f, 0).Torus(0.455f, 0.022f).At(0, 0.62f, 0).Torus(0.455f, 0.022f).Build(), lights));
}
