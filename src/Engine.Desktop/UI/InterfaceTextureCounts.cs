// What the interface's picture caches have made and hold: the diagnostics a frame-time probe or a
// memory report reads to tell drawing work and held pixels apart from everything else in a frame.
namespace Engine.Desktop.UI;

/// <param name="LabelsRasterised">Label pictures drawn so far, by every canvas of the process.</param>
/// <param name="PicturesMade">Sprite pictures made so far.</param>
/// <param name="LabelsHeld">Label pictures held now.</param>
/// <param name="LabelBytes">Their pixels (and the pool's), in bytes.</param>
/// <param name="PicturesHeld">Sprite pictures held now.</param>
/// <param name="PictureBytes">Their pixels, in bytes.</param>
public readonly record struct InterfaceTextureCounts(
    long LabelsRasterised, long PicturesMade, int LabelsHeld, long LabelBytes, int PicturesHeld, long PictureBytes);
