/*
 * Declares a type without members; HttpTool runs the requests.
 */
namespace Vossa;

public class HttpManager
{
}
