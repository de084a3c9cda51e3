/*
 * Lists the pictures to generate as jobs that pair a resource path with a function that draws it.
 * Groups builds the titled lists, and All flattens them. Listing already reads the prize and
 * riddle content, but drawing waits until a job is rendered with a FontSet. Character drawings
 * pass through Character, which supplies the square canvas, and raised forms go on through Form,
 * which also fits them to a frame.
 */
using System.Globalization;
using Mirufon.ArtGen.Characters;
using Mirufon.ArtGen.Claw;
using Mirufon.ArtGen.Drawing;
using Mirufon.ArtGen.Riddles;
using Mirufon.ArtGen.Ui;
using SkiaSharp;

namespace Mirufon.ArtGen.Pictures;

/// <summary>Every picture the tool makes, by resource path.</summary>
internal static class PictureCatalog
{
    public const int CharacterSize = 512;

    public static IReadOnlyList<PictureJob> All(string contentDir) => [.. Groups(contentDir).SelectMany(g => g.Jobs)];

    /// <summary>
    /// The spreads run the iterators to their end, so faulty content fails here and not at
    /// rendering; each call reads the content again.
    /// </summary>
    public static IReadOnlyList<PictureGroup> Groups(string contentDir) =>
    [
        new("Raised characters (1: polka bird, 2: drop dragon) and the locked book figure", [.. RaisedCharacters()]),
        new("Prize characters (★ = rarity)", [.. PrizeCharacters(contentDir)]),
        new("Riddle cards", [.. RiddleCards(contentDir)]),
        new("Interface", [.. Interface()]),
        new("Claw machine: ball maps, the prize glow, the roof sign and the back wall", [.. ClawMachine()]),
    ];

    private static IEnumerable<PictureJob> RaisedCharacters()
    {
        yield return new PictureJob("Art/Character/chara_00", fonts => Character(c => LockedFigure.Draw(c, fonts)));
        for (var form = 1; form <= 6; form++)
        {
            // The drawing runs after the loop has moved on, and a for loop has a single variable
            // for all its passes. Without this copy every job would draw form 7.
            var f = form;
            // The bird's forms get ids 11 to 16 and the dragon's 21 to 26, the tens digit telling
            // the two apart.
            yield return new PictureJob(CharacterPath(10 + f), _ => Form(c => PolkaBird.Draw(c, f)));
        }
        for (var form = 1; form <= 6; form++)
        {
            var f = form;
            yield return new PictureJob(CharacterPath(20 + f), _ => Form(c => DropDragon.Draw(c, f)));
        }
    }

    private static IEnumerable<PictureJob> PrizeCharacters(string contentDir)
    {
        var rarities = PrizeRarities.Read(contentDir);
        for (var id = 1; id <= PrizeRarities.PrizeCount; id++)
        {
            // The look is settled while listing and belongs to this pass, so the lambda may
            // capture it directly, and its rarity can also set the number of stars: rarity 3 gives
            // ★★★.
            var look = PrizeLookMaker.For(id, rarities.Of(id));
            yield return new PictureJob(
                "Art/Character/chara_" + id.ToString("000", CultureInfo.InvariantCulture),
                _ => Character(c => PrizePainter.Draw(c, look)),
                new string('★', look.Rarity));
        }
    }

    /// <summary>
    /// The image id in the riddle file becomes the resource name, so two pictures with the same id
    /// would share one path.
    /// </summary>
    private static IEnumerable<PictureJob> RiddleCards(string contentDir) =>
        RiddleFileReader.ReadAll(Path.Combine(contentDir, "riddles"))
            .SelectMany(f => f.File.Pictures())
            .Select(p => new PictureJob("Art/Questions/" + p.ImageId.ToString(CultureInfo.InvariantCulture), fonts => RiddleCardRenderer.Render(p.Picture, fonts)));

    /// <summary>
    /// Drawings that need text are given as bare methods, such as CardArt.Question, and receive the
    /// FontSet; the lambdas ignore it. The names are resource paths, so their odd spellings must
    /// stay in step with whatever loads them.
    /// </summary>
    private static IEnumerable<PictureJob> Interface() =>
    [
        new("Art/button/buttun_sotai", _ => ButtonArt.Released()),
        new("Art/button/buttun_sotai_off_mode", _ => ButtonArt.Pressed()),
        new("Art/button/button_sotai_off", _ => ButtonArt.EmptySlot()),
        new("Art/question", CardArt.Question),
        new("Art/icon/icon_bgm_on2", _ => IconArt.Music(true)),
        new("Art/icon/icon_bgm_off2", _ => IconArt.Music(false)),
        new("Art/icon/rarity_1", _ => IconArt.Rarity(1)),
        new("Art/icon/rarity_2", _ => IconArt.Rarity(2)),
        new("Art/icon/rarity_3", _ => IconArt.Rarity(3)),
        new("Art/ui/panel_frame", _ => CardArt.PanelFrame()),
        new("Art/ui/letter_tile", _ => ButtonArt.LetterTile()),
        new("Art/app_icon", CardArt.AppIcon),
        new("Art/ui/story_meadow", _ => BackdropArt.Meadow()),
        new("Art/ui/story_sky", _ => BackdropArt.EveningSky()),
    ];

    private static IEnumerable<PictureJob> ClawMachine() =>
    [
        new("Art/claw/ball_green", _ => BallArt.Stripes()),
        new("Art/claw/ball_red", _ => BallArt.Dots()),
        new("Art/claw/ball_yellow", _ => BallArt.Stars()),
        new("Art/claw/item_glow", _ => GlowArt.Burst()),
        new("Art/claw/cabinet_sign", CabinetArt.Sign),
        new("Art/claw/cabinet_back", _ => CabinetArt.BackWall()),
    ];

    /// <summary>
    /// The id is written without padding, unlike the prizes' three digits.
    /// </summary>
    private static string CharacterPath(int charaAndStatusId) => "Art/Character/chara_" + charaAndStatusId.ToString(CultureInfo.InvariantCulture);

    private static SKBitmap Character(Action<SKCanvas> draw) => Canvas.Paint(CharacterSize, CharacterSize, draw);

    // A raised form fills its frame as the locked figure does: books and evolution circles show every form alike.
    private const float FormShare = 0.84f;

    /// <summary>
    /// The form is drawn at full canvas size first and fitted afterwards. The first bitmap is
    /// disposed on return, so the fitted one must not depend on its pixels.
    /// </summary>
    private static SKBitmap Form(Action<SKCanvas> draw)
    {
        using var drawn = Character(draw);
        return Framing.Fit(drawn, FormShare);
    }
}
