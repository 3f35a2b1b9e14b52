/*
 * Fills the game's active scene with a camera and, if asked, the workload's sprites and text.
 * Everything is created inside the callback given to game.Build, which must have run before Build
 * returns, since the camera reaches the caller through a captured variable.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace FrameBench;

/// <summary>The workload as a scene: a camera with one world unit per pixel, 300 sprite renderers and a text renderer.</summary>
internal static class PlatformScene
{
    public static Camera Build(Game game, Workload work, bool withContent)
    {
        Camera camera = null!;
        game.Build(() =>
        {
            var scene = game.ActiveScene;
            var eye = scene.CreateObject("Camera");
            eye.Transform.LocalPosition = new Vector3(Workload.WIDTH / 2f, Workload.HEIGHT / 2f, -10);
            camera = eye.AddComponent<Camera>();
            // Half the visible height: 400 for a window 800 high shows 800 units on 800 pixels,
            // which matches the sprites' one pixel per unit.
            camera.OrthographicSize = Workload.HEIGHT / 2f;
            if (!withContent)
                return;
            var textures = new Texture2D[work.Images.Length];
            for (var i = 0; i < textures.Length; i++)
            {
                textures[i] = new Texture2D(Workload.SPRITE_SIZE, Workload.SPRITE_SIZE);
                textures[i].SetPixels(work.Images[i]);
            }
            for (var i = 0; i < Workload.SPRITES; i++)
            {
                var obj = scene.CreateObject("Sprite " + i);
                obj.Transform.LocalPosition = new Vector3(work.SpriteCentres[i], 0);
                obj.Transform.LocalRotation = work.SpriteRotations[i];
                obj.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(textures[Workload.ImageOf(i)], pixelsPerUnit: 1f);
            }
            var text = scene.CreateObject("Text");
            text.AddComponent<BenchText>().Workload = work;
            // Raises the text's order above the sprites, which keep their default.
            text.GetComponent<BenchText>()!.SortingOrder = 1;
        });
        return camera;
    }
}
