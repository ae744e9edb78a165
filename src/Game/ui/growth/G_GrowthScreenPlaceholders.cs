using Game.Data;
using Game.Player;

namespace Game.UI;

// First forms of the growth screens the hub opens (equipment side and character side); each is replaced when
// its screen is built.

