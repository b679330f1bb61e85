/*
 * Tells a rewarded video from a full-screen one when it plays.
 */
namespace Tumblewick.Sdk;

public enum AdKind
{
    Rewarded,
    FullScreen,
}
