/*
 * The callback for a closed ad; IAdManager's video shows take it as non-null.
 */
namespace Tumblewick.Sdk;

public interface IMaterialCloseListener
{
    void onMaterialClose();
}
