using Ridgeline.Engine;
using Ridgeline.Game;
using P = Ridgeline.Content.Sprites.SpritePaths;

namespace Ridgeline.Content.Sprites;

/// <summary>
/// Registers every sprite of the game into a world's <see cref="TextureLibrary"/>. Each is drawn
/// in code the first time something asks for it.
/// </summary>
public static class Sprites
{
    // The menu's map cards are 210 by 300 on the 720p layout; their sprites keep that shape.
    private const int MapCardWidth = 168, MapCardHeight = 240;

    private static readonly SpriteArt[] Art = BuildArt();

    /// <summary>Every registered path with its size in pixels.</summary>
    public static IEnumerable<(string Path, int Width, int Height)> All => Art.Select(a => (a.Path, a.Width, a.Height));

    public static void Register(TextureLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (SpriteArt art in Art) library.Register(art.Path, art.Make);
    }

    /// <summary>Draws the sprite at <paramref name="path"/> now; null for a path that is not one of ours.</summary>
    public static TextureData? Make(string path) => Array.Find(Art, a => a.Path == path)?.Make();

    private static SpriteArt[] BuildArt()
    {
        var art = new List<SpriteArt>();
        void Add(string path, int w, int h, Action<Canvas2D> draw) => art.Add(new SpriteArt(path, w, h, draw));

        void SquareButton(string path, string focusedPath, Action<Canvas2D, Color> glyph)
        {
            foreach ((string p, bool focused) in new[] { (path, false), (focusedPath, true) })
                Add(p, 128, 128, g =>
                {
                    ButtonLook look = ButtonLook.For(focused);
                    Plates.Square(g, look);
                    glyph(g, look.Glyph);
                });
        }

        SquareButton(P.Achievement, P.AchievementFocused, Glyphs.Trophy);
        SquareButton(P.Leaderboard, P.LeaderboardFocused, Glyphs.Podium);
        SquareButton(P.Setting, P.SettingFocused, Glyphs.Gear);
        SquareButton(P.Facebook, P.FacebookFocused, Glyphs.LetterF);
        SquareButton(P.Twitter, P.TwitterFocused, Glyphs.Bird);
        Add(P.Pause, 128, 128, g => { Plates.Square(g, ButtonLook.Resting); Glyphs.Pause(g, ButtonLook.Resting.Glyph); });
        Add(P.Play, 128, 128, g => { Plates.Square(g, ButtonLook.Resting); Glyphs.Play(g, ButtonLook.Resting.Glyph); });
        Add(P.Back, 128, 128, g => { Plates.Square(g, ButtonLook.Resting); Glyphs.BackArrow(g, ButtonLook.Resting.Glyph); });
        Add(P.Button, 256, 80, g => HudArt.Button(g, focused: false));
        Add(P.ButtonFocused, 256, 80, g => HudArt.Button(g, focused: true));

        // Every map card rests in a thin sand frame and is highlighted by a thick amber one, so only the pressed card looks chosen.
        void MapCard(string path, string focusedPath, Action<Canvas2D> picture)
        {
            foreach ((string p, bool focused) in new[] { (path, false), (focusedPath, true) })
                Add(p, MapCardWidth, MapCardHeight, g => { CardPicture(g, picture); Plates.Frame(g, focused); });
        }

        MapCard(P.Map1, P.Map1Focused, MapArt.Valley);
        MapCard(P.Map2Unlocked, P.Map2UnlockedFocused, MapArt.Plateau);
        MapCard(P.Map3, P.Map3Focused, MapArt.Ridge);
        MapCard(P.Map4, P.Map4Focused, MapArt.Range);
        Add(P.Map2Locked, MapCardWidth, MapCardHeight, g => LockedMap(g, focused: false));
        Add(P.Map2LockedFocused, MapCardWidth, MapCardHeight, g => LockedMap(g, focused: true));

        void WeaponButton(string path, bool focused, Action<Canvas2D, Color> weapon, bool locked) =>
            Add(path, 256, 128, g =>
            {
                ButtonLook look = ButtonLook.For(focused);
                Plates.Square(g, look);
                g.SetView(8f, 7f, 0.84f);
                weapon(g, locked ? look.Glyph.WithAlpha(0.45f) : look.Glyph);
                g.ResetView();
                if (locked) Glyphs.Padlock(g, 50f, 22f, 26f, Palette.Amber, open: false);
            });
        WeaponButton(P.Weapon1, false, ArmsArt.Rifle, locked: false);
        WeaponButton(P.Weapon1Focused, true, ArmsArt.Rifle, locked: false);
        WeaponButton(P.Weapon2, false, ArmsArt.MachineGun, locked: true);
        WeaponButton(P.Weapon2Focused, true, ArmsArt.MachineGun, locked: true);
        WeaponButton(P.Weapon2Unlocked, false, ArmsArt.MachineGun, locked: false);
        WeaponButton(P.Weapon2UnlockedFocused, true, ArmsArt.MachineGun, locked: false);

        Add(P.Coins, 128, 128, HudArt.CoinStack);
        Add(P.Coin, 64, 64, g => HudArt.Coin(g, 50f, 50f, 46f));
        Add(P.Star, 64, 64, HudArt.Star);
        Add(P.HealthFill, 256, 32, HudArt.HealthFill);
        Add(P.Padlock, 64, 64, g => Glyphs.Padlock(g, 50f, 46f, 100f, Palette.Amber, open: false));
        Add(P.Scope, 512, 512, HudArt.Scope);
        Add(P.Crosshair, 32, 32, HudArt.Crosshair);
        Add(P.HitMarker, 64, 64, HudArt.HitMarker);
        for (int i = 0; i < Game.DamageMarks.Count; i++)
        {
            int direction = i;
            Add(P.DamageMark(i), 96, 96, g => HudArt.DamageMark(g, direction * 45f));
        }
        Add(P.Fire, 128, 128, HudArt.FireButton);
        Add(P.Zoom, 128, 128, g => HudArt.RoundButton(g, Glyphs.Magnifier));
        Add(P.WeaponSwap, 128, 128, g => HudArt.RoundButton(g, Glyphs.SwapArrows));
        Add(P.PositionSwap, 128, 128, g => HudArt.RoundButton(g, Glyphs.PinBetweenArrows));
        Add(P.Rifle, 256, 96, g => ArmsArt.Rifle(g, Palette.SandLight));
        Add(P.MachineGun, 256, 96, g => ArmsArt.MachineGun(g, Palette.SandLight));
        Add(P.RocketLauncher, 256, 96, g => ArmsArt.RocketLauncher(g, Palette.SandLight));
        Add(P.Tank, 256, 128, g => VehicleArt.Tank(g, Palette.SandLight));
        Add(P.Drone, 128, 128, g => VehicleArt.Drone(g, Palette.SandLight));

        // Icons that sit in the square slot at a button's left, so drawn on a square plate like the others.
        void SquareIcon(string path, Action<Canvas2D, Color> glyph) =>
            Add(path, 128, 128, g => { Plates.Square(g, ButtonLook.Resting); glyph(g, ButtonLook.Resting.Glyph); });
        SquareIcon(P.Rate, (g, _) => g.Star(50f, 53f, 32f, 13.5f, 5, Palette.Amber));
        SquareIcon(P.More, Glyphs.ThreeDots);
        SquareIcon(P.Exit, Glyphs.Door);
        Add(P.Wave, 256, 144, g =>
        {
            HudArt.Panel(g);
            g.SetView(30f, 6f, 0.4f);
            Glyphs.Target(g, Palette.OliveLight.WithAlpha(0.45f));
        });
        Add(P.Lock, 64, 64, g =>
        {
            g.Circle(50f, 50f, 48f, Palette.Ink.WithAlpha(0.6f));
            Glyphs.Padlock(g, 50f, 50f, 70f, Palette.Amber, open: false);
        });
        Add(P.Score, 64, 64, g =>
        {
            g.Circle(50f, 50f, 47f, Palette.AmberDark);
            g.Circle(50f, 50f, 41f, Palette.Charcoal);
            g.Star(50f, 53f, 32f, 13f, 5, Palette.Amber);
        });
        // Clear in the middle, opaque at the corners; each scene tints it and sets its strength.
        Add(P.FireFocused, 128, 128, ClassicArt.FirePressed);
        Add(P.Shade, 16, 16, ClassicArt.Shade);
        return art.ToArray();
    }

    private static void LockedMap(Canvas2D g, bool focused)
    {
        CardPicture(g, MapArt.Plateau);
        g.Rect(0f, 0f, g.DesignWidth, g.DesignHeight, Palette.Ink.WithAlpha(0.55f));
        // Centred in the part of the card above its caption band.
        Glyphs.Padlock(g, 50f, 48f, 36f, Palette.Amber, open: false);
        Plates.Frame(g, focused);
    }

    /// <summary>
    /// A 16:9 map picture on a portrait card: scaled to the card's height above its caption band
    /// (the bottom 80 of 300) and centred, its sides cut off and its ground running on under the
    /// band, so the picture keeps its proportions instead of being stretched tall.
    /// </summary>
    private static void CardPicture(Canvas2D g, Action<Canvas2D> picture)
    {
        float zoom = g.DesignHeight * (220f / 300f) / MapArt.Height;
        g.SetView((g.DesignWidth - g.DesignWidth * zoom) / 2f, 0f, zoom);
        picture(g);
        g.ResetView();
    }
}
