/*
 * Selects the font in IFontProvider.Get, whose default body returns Regular for anything but Bold.
 */
namespace Tumblewick.Engine.Rendering;

public enum FontStyle { Regular, Bold }
