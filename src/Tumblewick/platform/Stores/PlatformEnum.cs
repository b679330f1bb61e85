/*
 * Keys the table in which Platforms holds its IPlatform objects.
 */
namespace Tumblewick.Platform.Stores;

public enum PlatformEnum
{
    NORMAL = 0,
    OPPO = 1,
    VIVO = 2,
}
