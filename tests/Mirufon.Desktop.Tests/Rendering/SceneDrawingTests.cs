/*
 * Renders small 3D scenes in the shared window and samples a few canvas points to check camera,
 * light, texture and emission. RedBallScene supplies the common camera, light and ball, and tests
 * change or add to it before the first frame. The mirror test builds its own scene from a picture
 * it writes to a temporary asset folder. Colours are compared with wide margins, since shading
 * shifts the exact values.
 */
using System.Numerics;
using Mirufon.Desktop.Rendering;
using Mirufon.Engine;
using static Mirufon.Desktop.Tests.Rendering.Scenes;

namespace Mirufon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SceneDrawingTests(RenderWindow window)
{
    /// <summary>
    /// Places a ball of radius 1.5 at the origin, seen from 6 units away on the z axis. Without the
    /// camera the rest of the scene stays the same, so its absence is the only difference.
    /// </summary>
    private static void RedBallScene(Runtime rt, bool withCamera)
    {
        if (withCamera)
        {
            var eye = new GameObject(rt, "Camera");
            eye.Transform.LocalPosition = new Vector3(0, 0, 6);
            eye.AddComponent<Camera3D>().Target = Vector3.Zero;
        }
        var sun = new GameObject(rt, "Light");
        // The tilt brings the light from above, which the lit and shaded samples below rely on.
        sun.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, -0.6f, 0);
        sun.AddComponent<Light3D>();
        var ball = new GameObject(rt, "Ball");
        var mesh = ball.AddComponent<MeshRenderer>();
        mesh.Shape = PrimitiveShape.Sphere;
        mesh.Radius = 1.5f;
        mesh.Color = new Color(0.9f, 0.1f, 0.1f);
    }

    [SkippableFact]
    public void The_camera_shows_lit_solids_behind_the_ui()
    {
        var picture = window.Render(rt =>
        {
            RedBallScene(rt, withCamera: true);
            var canvas = new GameObject(rt, "Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            Filled(canvas, "Badge", new Rect(490, 910, 100, 100), new Color(0, 0, 1));
        });

        // This point lies left of the badge, which covers 490 to 590, so it shows the bare ball;
        // the badge's centre at (540, 960) lies in front of the same ball.
        var onBall = picture.AtCanvas(300, 960);
        Assert.True(onBall.R > onBall.G + 80 && onBall.R > onBall.B + 80, $"the ball is red, saw {onBall}");
        var badge = picture.AtCanvas(540, 960);
        Assert.True(badge.B > 200 && badge.R < 40, "the UI is drawn over the 3D view");
        Assert.False(Picture.Near(picture.AtCanvas(20, 20), FrameRenderer.Bars), "the view has its own backdrop");
        // A lit sphere is brighter towards the light than away from it.
        var lit = picture.AtCanvas(540, 1400);
        // Both samples are 440 units from the centre at 960, one above and one below, so only the
        // light sets them apart.
        var shaded = picture.AtCanvas(540, 520);
        Assert.True(lit.R > shaded.R + 20, $"lit {lit} against shaded {shaded}");
    }

    [SkippableFact]
    public void Without_a_camera_there_is_no_3d_view()
    {
        var picture = window.Render(rt => RedBallScene(rt, withCamera: false));

        // With a camera the ball would be at this point; without one the plain bar colour shows
        // through.
        Assert.True(Picture.Near(picture.AtCanvas(540, 960), FrameRenderer.Bars));
    }

    [SkippableFact]
    public void A_textured_sphere_shows_its_pattern_and_a_glowing_solid_lights_itself()
    {
        var picture = window.Render(rt =>
        {
            RedBallScene(rt, withCamera: true);
            var ball = rt.Roots.Single(r => r.Name == "Ball").GetComponent<MeshRenderer>()!;
            // The scene's red is replaced by white so that it does not tint the white dots of the
            // map.
            ball.Color = Color.White;
            ball.Texture = rt.Resources.LoadSprite("Art/claw/ball_red");
            var lamp = new GameObject(rt, "Lamp");
            lamp.Transform.LocalPosition = new Vector3(0, -1.9f, 0);
            var glow = lamp.AddComponent<MeshRenderer>();
            glow.Size = new Vector3(3, 0.2f, 0.2f);
            // With a black surface, the green seen below has to come from the emission.
            glow.Color = Color.Black;
            glow.Emission = new Color(0, 0.9f, 0);
        });

        // Along the ball's equator: the red ground and the white dots of the map.
        var across = Enumerable.Range(0, 40).Select(i => picture.AtCanvas(330 + i * 10, 960)).ToList();
        // The 40 samples run from x 330 to 720 in steps of 10. One of each kind is enough, so the
        // exact place of the dots does not matter.
        Assert.Contains(across, p => p.R > 150 && p.G < 110);
        Assert.Contains(across, p => p.R > 200 && p.G > 200 && p.B > 190);
        var lamp = picture.AtCanvas(540, 228); // canvas y runs up
        Assert.True(lamp.G > 180 && lamp.R < 60, $"a black solid with a green glow shows green, saw {lamp}");
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mirrored_texture_swaps_its_left_and_right(bool mirror)
    {
        // A two-colour picture: red on its left half, blue on its right.
        var assets = Directory.CreateTempSubdirectory("mirufon-mirror-").FullName;
        try
        {
            var image = Raylib_cs.Raylib.GenImageColor(64, 32, new Raylib_cs.Color(220, 30, 30, 255));
            Raylib_cs.Raylib.ImageDrawRectangle(ref image, 32, 0, 32, 32, new Raylib_cs.Color(30, 30, 220, 255));
            // The file must exist before the scene is built, where LoadSprite asks for it by name
            // without the extension.
            Raylib_cs.Raylib.ExportImage(image, Path.Combine(assets, "halves.png"));
            Raylib_cs.Raylib.UnloadImage(image);

            var picture = window.Render(rt =>
            {
                var eye = new GameObject(rt, "Camera");
                eye.Transform.LocalPosition = new Vector3(0, 6, 0);
                eye.AddComponent<Camera3D>().Target = Vector3.Zero;
                // The camera looks straight down, so an up vector along y would be parallel to its
                // view. With -z as up, +x points right in the picture.
                eye.GetComponent<Camera3D>()!.Up = -Vector3.UnitZ;
                var board = new GameObject(rt, "Board").AddComponent<MeshRenderer>();
                board.Shape = PrimitiveShape.Plane;
                board.Size = new Vector3(4, 0, 2);
                // No Light3D is added here. The glow is equal in red, green and blue, so it
                // favours neither half.
                board.Emission = new Color(0.3f, 0.3f, 0.3f);
                board.Texture = rt.Resources.LoadSprite("halves");
                board.MirrorTexture = mirror;
            }, assetRoot: assets);

            // The samples lie 240 units either side of the centre at 540, one in each half of the
            // board.
            var left = picture.AtCanvas(300, 960);
            var right = picture.AtCanvas(780, 960);
            // Mirroring swaps which sample should be red, so one assertion serves both cases.
            var (redSide, blueSide) = mirror ? (right, left) : (left, right);
            Assert.True(redSide.R > redSide.B + 60 && blueSide.B > blueSide.R + 60, $"left {left}, right {right}");
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }
}
