/*
 * Declares a CreateRole row keyed by id, with nullable int lists for the face parts and colours.
 * Text = false leaves out the text form listing its columns.
 */
namespace Vossa.Data;

[DataTable("CreateRole", Text = false)]
public sealed partial class CreateRoleItem
{
    [Key] public partial int id { get; }
    public partial string? name { get; }
    public partial int sex { get; }
    public partial int model { get; }
    public partial int[]? hairs { get; }
    public partial int[]? eyebrows { get; }
    public partial int[]? eyes { get; }
    public partial int[]? noses { get; }
    public partial int[]? mouths { get; }
    public partial int[]? cheeks { get; }
    public partial int[]? colours { get; }
}
