/*
 * Holds the input setup as JSON text in one constant: a single map of three actions, the device
 * controls bound to them and one control scheme. Touch and TouchMove each have a touchscreen and a
 * mouse binding, so pressing and pointing can come from either, while Pause hangs on the P key
 * alone. The entries refer to each other by name, so a name has to change everywhere at once.
 */
namespace Tarvo.Play;

// The actions and the controls that they are bound to.
public sealed partial class GameInput
{
    /// <summary>
    /// The compiler does not check this JSON, so a slip shows only when the text is read. Each
    /// binding names its action in "action" and its scheme in "groups", which must match the
    /// scheme's "bindingGroup"; renaming Touch, for example, means editing the action and both its
    /// bindings. The scheme requires the touchscreen, and marks mouse and keyboard as optional. In
    /// a raw string the indentation of the closing quotes is cut from the lines, so no text may
    /// start left of them, and a comment typed inside would become part of the text.
    /// </summary>
    private const string DESCRIPTION = """
        {
          "name": "GameInput",
          "maps": [
            {
              "name": "Gameplay",
              "id": "ae07cb3f-13e2-4682-94d6-0e85db0dbc6a",
              "actions": [
                {
                  "name": "Touch", "type": "PassThrough", "id": "f3f27965-0c47-47d1-885c-7e8b8f34b356",
                  "expectedControlType": "", "processors": "", "interactions": "Press", "initialStateCheck": false
                },
                {
                  "name": "TouchMove", "type": "PassThrough", "id": "30dc22cf-b7a9-4d79-b8ed-5375ab2b5b66",
                  "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": false
                },
                {
                  "name": "Pause", "type": "Button", "id": "c7479988-342f-46dd-95d0-7edb13e8c4f2",
                  "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false
                }
              ],
              "bindings": [
                {
                  "name": "", "id": "76694d5e-c08a-46ad-8113-385c5df1e6cb", "path": "<Touchscreen>/primaryTouch/press",
                  "interactions": "", "processors": "", "groups": "TouchScreenOrMouse", "action": "Touch",
                  "isComposite": false, "isPartOfComposite": false
                },
                {
                  "name": "", "id": "2bf2c8af-0385-4584-a10a-6103cf13e9b5", "path": "<Mouse>/leftButton",
                  "interactions": "", "processors": "", "groups": "TouchScreenOrMouse", "action": "Touch",
                  "isComposite": false, "isPartOfComposite": false
                },
                {
                  "name": "", "id": "4ccda68d-fe2e-49f3-bd2c-777882bc1db8", "path": "<Touchscreen>/primaryTouch/position",
                  "interactions": "", "processors": "", "groups": "TouchScreenOrMouse", "action": "TouchMove",
                  "isComposite": false, "isPartOfComposite": false
                },
                {
                  "name": "", "id": "e492be8f-be9e-473a-a9af-9fef365a90b6", "path": "<Mouse>/position",
                  "interactions": "", "processors": "", "groups": "TouchScreenOrMouse", "action": "TouchMove",
                  "isComposite": false, "isPartOfComposite": false
                },
                {
                  "name": "", "id": "d0828906-408b-4149-a6c6-2d973aad29aa", "path": "<Keyboard>/p",
                  "interactions": "", "processors": "", "groups": "TouchScreenOrMouse", "action": "Pause",
                  "isComposite": false, "isPartOfComposite": false
                }
              ]
            }
          ],
          "controlSchemes": [
            {
              "name": "TouchScreenOrMouse",
              "bindingGroup": "TouchScreenOrMouse",
              "devices": [
                { "devicePath": "<Touchscreen>", "isOptional": false, "isOR": false },
                { "devicePath": "<Mouse>", "isOptional": true, "isOR": false },
                { "devicePath": "<Keyboard>", "isOptional": true, "isOR": false }
              ]
            }
          ]
        }
        """;
}
