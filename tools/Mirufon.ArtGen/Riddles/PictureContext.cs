using Mirufon.ArtGen.Drawing;
using SkiaSharp;

namespace Mirufon.ArtGen.Riddles;

/// <summary>What an element needs to draw itself: the card's canvas and the game's fonts.</summary>
internal sealed record PictureContext(SKCanvas Canvas, FontSet Fonts);
