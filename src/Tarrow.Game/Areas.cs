// The game's areas, one namespace each.

namespace Tarrow.Core.Activity { }

namespace Tarrow.Infrastructure { }

namespace Tarrow.GameData { }

namespace Tarrow.Levels { }

namespace Tarrow.Tutorials { }

namespace Tarrow.City { }

namespace Tarrow.Shop { }

namespace Tarrow.LiveOps { }

namespace Tarrow.AutoTest { }

namespace Tarrow.Tools { }

namespace Tarrow.Ui { }
