/*
 * The callback for a click on an ad; IAdManager's show calls accept null for it.
 */
namespace Tumblewick.Sdk;

public interface IMaterialClickListener
{
    void onMaterialClick();
}
